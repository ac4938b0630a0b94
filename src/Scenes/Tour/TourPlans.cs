/*
 * Holds the scripts that ScreenTour plays: Named turns a launch name into a TourPlan with the
 * settings to write first and an ordered list of steps. The shared builders Pops, StoreVisit and
 * Level are spliced into those lists, and each hands over to the next from the select screen or
 * the level it left open. ScreenTour runs a step's Do once, polls its condition until Patience
 * runs out, waits Settle seconds and asks for the picture. The lambdas look up Screens,
 * GameManager and GameData when they run, since the lists are built before the steps play. Order
 * matters throughout, as steps rely on the screen left by the one before.
 */
using QuizMob.Engine.Core;
using QuizMob.Engine.Settings;
using QuizMob.Game.Director;
using QuizMob.Game.Screens;
using QuizMob.Game.State;
using QuizMob.Scenes.Main.Screens;
using static QuizMob.Scenes.Tour.TourSights;

namespace QuizMob.Scenes.Tour;

/// <summary>
/// The screens tour's launches, each from its own save: the first launch (start-up, tutorial,
/// first select screen), a mid-game player (every pop-up, the store and the prize machine, a level
/// of every kind of question in the candy arena), a rich late-game player (large amounts, every
/// look, the meadow, a lost level) and the select world.
/// </summary>
public static class TourPlans
{
    /// <summary>Question kinds a level of the tour walks through: choices and whether a picture comes with it.</summary>
    private static readonly (int Choices, bool Picture)[] MidGameQuestions = [(2, false), (2, true), (3, false), (4, true), (4, false)];

    /// <summary>
    /// The same five kinds as MidGameQuestions in another order, so the two tours reach them
    /// through different slides from one board to the next.
    /// </summary>
    private static readonly (int Choices, bool Picture)[] LateGameQuestions = [(4, true), (3, false), (2, true), (4, false), (2, false)];

    /// <summary>
    /// Each name here needs an arm in Named with the same spelling, as anything else yields null
    /// there.
    /// </summary>
    public static readonly IReadOnlyList<string> Names = ["first-launch", "mid-game", "late-game", "select-world"];

    /// <summary>
    /// Builds a fresh plan on each call; the match is exact, case included, and an unknown name
    /// gives null rather than throwing.
    /// </summary>
    public static TourPlan? Named(string name) => name switch
    {
        "first-launch" => FirstLaunch(),
        "mid-game" => MidGame(),
        "late-game" => LateGame(),
        "select-world" => SelectWorld(),
        _ => null,
    };

    /// <summary>
    /// The seed writes nothing, so the store stays as the host hands it over. The first tutorial
    /// steps run without the bot, which then carries the guide from step 0 to 1 and 2. The two
    /// finish steps wait for the same condition: the second is met at once, so its picture comes
    /// about 6.1 s after the finish screen appears (0.6 + 5.5).
    /// </summary>
    private static TourPlan FirstLaunch() => new("first-launch", static _ => { },
    [
        new("start-up", static w => w.Time.FrameCount >= 2) { Settle = 0f },
        new("title", static w => w.Time.Time >= 0.45f) { Settle = 0f },
        new("loading", static _ => Up(Screens?.loadingRoot)) { Settle = 0.3f },
        new("tutorial-board-arriving", BoardSliding) { Settle = 0f },
        new("tutorial-read", static _ => GuideShows(0)) { Settle = 0.3f },
        new("tutorial-bet-hint", static _ => GuideShows(1)) { BotPlays = true, Settle = 0.3f },
        new("tutorial-bet-finger", static _ => GameManager.Instance is { isGuide01: true, guide_step: 1 } && Up(Screens?.gameRoot?.guideFinger)) { BotPlays = true, Settle = 0.5f },
        new("tutorial-second-hint", static _ => GuideShows(2)) { BotPlays = true, Settle = 0.3f },
        new("tutorial-finish-midway", FinishUp) { BotPlays = true, Settle = 0.6f },
        new("tutorial-finish", FinishUp) { Settle = 5.5f },
        new("select-upgrade-guide", SelectUp) { BotPlays = true, Settle = 1.5f },
    ]);

    /// <summary>The tutorial's guide bubble is up at the given step.</summary>
    private static bool GuideShows(int step) =>
        GameManager.Instance is { isGuide01: true } director && director.guide_step == step
        && Screens?.gameRoot?.guideGroup is { SceneObject.ActiveInHierarchy: true, Alpha: >= 1f };

    private static TourPlan MidGame()
    {
        var steps = new List<TourStep>
        {
            new("offline-reward", static _ => Up(Screens?.rewardPopRoot)) { Settle = 1f },
            new("select", SelectUp) { Do = static _ => Screens?.rewardPopRoot?.Close(), Settle = 1.5f },
        };
        // Pops ends by closing its last pop-up and StoreVisit by closing the store, because Level
        // begins with a tap on the select screen's start button.
        steps.AddRange(Pops());
        steps.AddRange(StoreVisit());
        steps.AddRange(Level(MidGameQuestions));
        steps.Add(new("finish-bonus-offer", static w => FinishUp(w) && Screens!.finishRoot!.extraGroup is { ActiveInHierarchy: true }) { BotPlays = true, Settle = 5f });
        // This step and the next share a condition and differ in time: about 1.2 s after the
        // progress screen comes up, then 3 s more.
        steps.Add(new("progress-unlock-filling", static _ => Up(Screens?.progressRoot)) { BotPlays = true, Settle = 1.2f });
        steps.Add(new("progress-unlock", static _ => Up(Screens?.progressRoot)) { Settle = 3f });
        steps.Add(new("vending", static _ => Up(Screens?.vendingRoot)) { BotPlays = true, Settle = 1f });
        // The vending screen is already up, so the condition holds at once and Settle counts from
        // the tap: 0.5 s catches the roll, and the next step's 4.5 s more the prize.
        steps.Add(new("vending-rolling", static _ => Up(Screens?.vendingRoot)) { Do = static t => TapVending(t), Settle = 0.5f });
        steps.Add(new("vending-prize", static _ => Up(Screens?.vendingRoot)) { Settle = 4.5f });
        return new TourPlan("mid-game", static store => Seed(store, level: 14, money: 2000, gold: 400, coins: 3, looks: 5), steps);
    }

    private static TourPlan LateGame()
    {
        var steps = new List<TourStep>
        {
            new("offline-reward", static _ => Up(Screens?.rewardPopRoot)) { Settle = 1f },
            new("select", SelectUp) { Do = static _ => Screens?.rewardPopRoot?.Close(), Settle = 1.5f },
            new("store", static _ => Up(Screens?.storeRoot)) { Do = static _ => Screens?.OpenStore(), Settle = 1f },
            new("select-again", SelectUp) { Do = static _ => Screens?.CloseStore(), Settle = 0.8f },
        };
        steps.AddRange(Level(LateGameQuestions));
        steps.Add(new("finish", FinishUp) { BotPlays = true, Settle = 5f });
        // Do runs before the bot is switched on for this step, so the zero answer rate is in force
        // before it enters the next level.
        steps.Add(new("lost-level", LevelUp) { Do = static t => PlayToLose(t), BotPlays = true, Settle = 1f, Patience = 120f });
        // Has to outlast a level played until it is lost, hence the long Patience.
        steps.Add(new("finish-revive", static w => FinishUp(w) && !Screens!.isPass) { BotPlays = true, Settle = 1.5f, Patience = 150f });
        // Leaves BotPlays unset so the bot is not set to answer the revive offer; the step waits
        // for reviveGroup to go inactive while the finish screen stays.
        steps.Add(new("finish-lost", static w => FinishUp(w) && !Screens!.isPass && Screens.finishRoot!.reviveGroup is { ActiveInHierarchy: false }) { Settle = 5f, Patience = 30f });
        return new TourPlan("late-game", static store => Seed(store, level: 49, money: 10_000_000, gold: 50_000, coins: 2, looks: GameData.CHARACTER_COUNT), steps);
    }

    /// <summary>
    /// Seeded with away false, so no last-collect time is written; this plan has no step that
    /// closes the offline reward.
    /// </summary>
    private static TourPlan SelectWorld() => new("select-world", static store => Seed(store, level: 15, money: 2000, gold: 140, coins: 1, looks: 3, away: false),
    [
        new("select-world", SelectWorldUp) { Settle = 2f },
        new("select-world-level", LevelUp) { BotPlays = true, Settle = 1.5f },
    ])
    {
        SelectWorld = true,
    };

    /// <summary>
    /// The pop-ups form a chain: each step closes the one before it and opens its own. A pop-up
    /// added in the middle must be closed by the step that follows it.
    /// </summary>
    private static IEnumerable<TourStep> Pops()
    {
        yield return PopStep("pre-rate", static s => s.ShowPreRate(), static s => s.preRateRoot);
        yield return PopStep("rate", static s => s.ShowRate(), static s => s.rateRoot, static s => s.preRateRoot?.Close());
        yield return PopStep("feedback", static s => s.ShowFeedback(), static s => s.feedbackRoot, static s => s.rateRoot?.Close());
        yield return PopStep("quit", static s => s.ShowExit(), static s => s.exitRoot, static s => s.feedbackRoot?.Close());
        yield return new("select-after-pops", SelectUp) { Do = static _ => Screens?.exitRoot?.Close(), Settle = 0.8f };
    }

    /// <summary>
    /// Builds a step that opens a pop-up through the UIManager and is ready once that screen is up.
    /// </summary>
    private static TourStep PopStep(string name, Action<UIManager> open, Func<UIManager, Component?> screen, Action<UIManager>? closeBefore = null) =>
        new(name, _ => Screens is { } s && Up(screen(s)))
        {
            Do = _ =>
            {
                // Do runs once per step, so without a UIManager at that moment nothing is opened,
                // and the step waits out its Patience unless the screen comes up otherwise.
                if (Screens is { } s)
                {
                    closeBefore?.Invoke(s);
                    open(s);
                }
            },
            Settle = 0.9f,
        };

    /// <summary>
    /// The draw is followed through isDrawing: the midway step waits for it to turn true, and only
    /// after that picture does the end step wait for false. A missing storeRoot satisfies neither
    /// pattern.
    /// </summary>
    private static IEnumerable<TourStep> StoreVisit()
    {
        yield return new("store", static _ => Up(Screens?.storeRoot)) { Do = static t => TapShop(t), Settle = 1f };
        yield return new("store-draw-midway", static _ => Screens?.storeRoot is { isDrawing: true }) { Do = static t => TapDraw(t), Settle = 0.8f, Patience = 5f };
        yield return new("store-draw-end", static _ => Screens?.storeRoot is { isDrawing: false }) { Settle = 1.2f };
        yield return new("select-after-store", SelectUp) { Do = static _ => Screens?.CloseStore(), Settle = 0.8f };
    }

    /// <summary>A level of the given questions: each caught sliding in, at rest and with the crowd bet.</summary>
    private static IEnumerable<TourStep> Level((int Choices, bool Picture)[] questions)
    {
        for (int i = 0; i < questions.Length; i++)
        {
            // Kind and next are locals of this turn of the loop, so the lambdas below keep their
            // own values although they run long after the loop has moved on.
            var kind = questions[i];
            // The second mid-game entry (2, true) gives "q2-2-choices-picture"; as step 17 of its
            // plan it is saved as "mid-game-17-q2-2-choices-picture".
            string name = $"q{i + 1}-{kind.Choices}-choices{(kind.Picture ? "-picture" : "")}";
            (int, bool)? next = i + 1 < questions.Length ? questions[i + 1] : null;
            if (i == 0)
            {
                // The question index is set before the start button is tapped, so the level opens
                // on the wanted kind. The condition is true at once, as this step is there for its
                // action.
                yield return new("level-start", static _ => true) { Do = t => { AskFor(kind); StartLevel(t); }, Settle = 0f };
            }

            yield return i == 0
                ? new($"{name}-arriving", BoardSliding) { Settle = 0f, Patience = 60f }
                : new($"{name}-sliding", StemSliding) { Settle = 0f, Patience = 60f };
            // The stem must stand at exactly 0, so a question still sliding does not count. Do
            // sets up the following question while this one is already on show; after the last,
            // next is null and the index is left alone.
            yield return new(name, static w => LevelUp(w) && Screens!.gameRoot!.stemText!.RectTransform.AnchoredPosition.X == 0f)
            {
                Do = _ => AskFor(next),
                Settle = kind.Picture ? 1.2f : 0.6f,
            };
            yield return new($"{name}-bets", BetsPlaced) { BotPlays = true, Settle = 0.3f, Patience = 30f };
        }
    }

    /// <summary>Puts the next question of the level at a question of the given kind (the table's next one when it has none).</summary>
    private static void AskFor((int Choices, bool Picture)? kind)
    {
        if (kind is not { } k)
        {
            return;
        }

        int index = QuestionOfKind(k.Choices, k.Picture);
        // A negative index means no match: the warning is logged, question_index stays as it was
        // and the tour goes on under the step names already given.
        if (index < 0)
        {
            World.Require().Log.Warning($"Screens tour: the question table has no question with {k.Choices} choices{(k.Picture ? " and a picture" : "")}.");
            return;
        }

        GameData.Instance.question_index = index;
    }

    /// <summary>
    /// Finds the button by its layout name and taps it through the tour's hands, as a player would;
    /// if it is missing nothing is pressed.
    /// </summary>
    private static void StartLevel(ScreenTour tour)
    {
        var start = Screens?.selectRoot?.bottomGroup?.Find(SelectLayout.StartButtonName)?.SceneObject;
        if (start != null)
        {
            tour.Hands.Tap(start);
        }
    }

    private static void TapShop(ScreenTour tour)
    {
        if (Screens?.selectRoot?.shopButton is { } shop)
        {
            tour.Hands.Tap(shop.SceneObject);
        }
    }

    private static void TapDraw(ScreenTour tour)
    {
        if (Screens?.storeRoot?.unlockButton is { } draw)
        {
            tour.Hands.Tap(draw.SceneObject);
        }
    }

    private static void TapVending(ScreenTour tour)
    {
        if (Screens?.vendingRoot?.Transform.Find(VendingLayout.PushButtonName) is { } push)
        {
            tour.Hands.Tap(push.SceneObject);
        }
    }

    /// <summary>The bot answers every question wrong from now on, to reach the lost level's offer.</summary>
    private static void PlayToLose(ScreenTour tour) => tour.Bot.RightAnswerRate = 0f;

    private static void Seed(ISettingsStore store, int level, int money, int gold, int coins, int looks, bool away = true)
    {
        store.SetInt(SettingKeys.LevelNum, level);
        // Level 14 starts at question 70; AskFor later overrides the running index for the kinds
        // the tour wants.
        store.SetInt(SettingKeys.QuestionIndex, level * 5);
        store.SetInt(SettingKeys.LevelTimes, 4);
        store.SetInt(SettingKeys.GuideStart, 1);
        store.SetInt(SettingKeys.GuideSelect, 1);
        store.SetInt(SettingKeys.MoneyNum, money);
        store.SetInt(SettingKeys.GoldNum, gold);
        store.SetInt(SettingKeys.CoinNum, coins);
        // The three upgrade levels follow the player's level up to 60: level 49 gives 49, and
        // level 75 would give 60.
        store.SetInt(SettingKeys.AgentNumLevel, Math.Min(level, 60));
        store.SetInt(SettingKeys.AgentValueLevel, Math.Min(level, 60));
        store.SetInt(SettingKeys.IdelRewardLevel, Math.Min(level, 60));
        store.SetInt(SettingKeys.PropSkipNum, 3);
        store.SetInt(SettingKeys.PropRallyNum, 3);
        store.SetInt(SettingKeys.PropHintNum, 3);
        if (away)
        {
            // Two hours away earn the offline income, which greets the player on the select screen.
            store.SetInt(SettingKeys.LastColletTime, GameData.WrappedSeconds(DateTime.Now.AddHours(-2).Ticks));
        }
        // Looks are opened from index 0 without gaps, so 5 opens 0 to 4, each also marked as
        // looked at.
        for (int look = 0; look < looks; look++)
        {
            store.SetInt(SettingKeys.CharacterUnlockedPrefix + look, 1);
            store.SetInt(SettingKeys.CharacterLookedPrefix + look, 1);
        }

        // With the full set open, as LateGame asks, the progress unlock index is put past the last
        // look, leaving none to unlock.
        if (looks >= GameData.CHARACTER_COUNT)
        {
            store.SetInt(SettingKeys.ProgressUnlockIndex, GameData.CHARACTER_COUNT);
        }
    }
}
