/*
 * Puts one question on the stage and runs its picture. InitQuestion draws choices and stem from
 * GameData, fixes the board order, lays out the slots in ascending order, then hands the stem to
 * the HUD and the picture to ShowQuestionPicture. Callers advance the table place only after
 * InitQuestion returns. The layout leaves displayIndexList, right_choice_index and
 * left_choices_num behind, which the hint reads later. In the tutorial the choice labels stay
 * transparent until ShowChoices runs. Picture zooming goes through ZoomPicture, which applies no
 * locks itself; ShowPicture and HidePicture add them for the player.
 */
using System.Numerics;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Game.Director;

/// <summary>A question on the stage: the boards laid out for its choices, the labels, the machines, the stem and its picture.</summary>
public sealed partial class GameManager
{
    public const float CHOICE_FONT_MAX = 24f;
    /// <summary>
    /// The sign's resting scale: LayOutSlot restores it, and the hint's enlarged sign shrinks back
    /// to it.
    /// </summary>
    public const float FALSE_PLANE_SCALE = 3.716f;
    public static readonly Vector3 FALSE_PLANE_POSITION = new(0f, 0f, 0.58f);
    /// <summary>
    /// A relative move, so a label has to start from its undropped place, which LayOutSlot restores
    /// for each question.
    /// </summary>
    public static readonly Vector3 CHOICE_LABEL_DROP = new(0f, -0.5f, 0f);
    public const float CHOICE_FADE_TIME = 0.5f;
    public const float CHOICE_SLOT_DELAY = 0.3f;
    public const float GUIDE_START_DELAY = 1.5f;

    /// <summary>Presents the question at the current place of the table; a skipped-to question shows its stem at once.</summary>
    public void InitQuestion(bool isSkip)
    {
        var data = GameData.Instance;
        var choices = data.GetNextChoices();
        int n = choices.Count;
        choices_num = n;
        // The hint lowers this count and closes the choice with that number, while choices_num
        // keeps the full count.
        left_choices_num = n;
        // Has to come before the layout, which reads displayIndexList to pick each board's text
        // and find the right board.
        Shuffle(n);
        float w = BoardWidthFor(n);
        cur_board_width = w;
        bool firstQuestion = question_num == 0;
        // Hidden slots also answer 100, so they do not pull the minimum down: sizes 24, 18, 21 and
        // a hidden 100 give 18.
        float smallestFont = 100f;
        for (int i = 0; i < SLOT_COUNT; i++)
        {
            smallestFont = MathF.Min(smallestFont, LayOutSlot(i, n, w, choices, firstQuestion));
        }

        // The longest choice sets the size for all: capping each label at the smallest fitted size
        // makes the answers look alike.
        for (int i = 0; i < SLOT_COUNT; i++)
        {
            if (choiceTMPs[i] != null)
            {
                choiceTMPs[i]!.FontSizeMax = smallestFont;
            }
        }

        isFirstDo = false;
        string stem = data.GetNextStem();
        // Everything after the first '[' is the picture's reference: "Which one?[12" shows "Which
        // one?" and asks for picture "12". Without a bracket the whole string is the stem.
        int mark = stem.IndexOf('[');
        isHavePicture = mark >= 0;
        Hud?.SetStem(isHavePicture ? stem[..mark] : stem, question_num, isHavePicture, isSkip);
        if (isGuide01)
        {
            Invoke(BeginGuide, GUIDE_START_DELAY);
        }

        ShowQuestionPicture(isHavePicture ? stem[(mark + 1)..] : null, firstQuestion);
        // Skip raises its counter after calling this method, so a skip is counted on the question
        // it leads to.
        single_skip_times = 0;
        single_rally_times = 0;
        single_hint_times = 0;
        // The table place has not been advanced yet, hence the + 1, where LogQuestionEvent uses
        // the index as it stands. Index 49 logs Q_start1 with 50; index 50 logs Q_start2 with 51.
        int index = data.question_index;
        FlurryManager.Instance.Log(FlurryManager.QUESTION, "Q_start" + Decimal((index / 50) + 1), Decimal(index + 1));
    }

    /// <summary>The tutorial shows the choices when the player has read the question.</summary>
    public void ShowChoices()
    {
        // Call once per question: the drop is relative, so a second call would lower the labels by
        // another 0.5. Label 2 starts after 0.6 s and vibrates when its move ends at 1.1 s.
        for (int i = 0; i < choices_num && i < choiceTMPs.Length; i++)
        {
            var label = choiceTMPs[i];
            if (label == null)
            {
                continue;
            }

            label.KillTweens();
            label.TweenColor(Color.White, CHOICE_FADE_TIME).SetDelay(i * CHOICE_SLOT_DELAY);
            label.Transform.KillTweens();
            label.Transform.TweenLocalMoveBy(CHOICE_LABEL_DROP, CHOICE_FADE_TIME)
                .SetDelay(i * CHOICE_SLOT_DELAY)
                .OnComplete(() => Vibrate(AudioManager.Vibrate_Level.Vibrate_Light));
        }
    }

    /// <summary>The question's picture grows into the HUD, or goes back to its button.</summary>
    public void ZoomPicture(bool isZoomIn, bool isSkip, bool isFirstQuestion)
    {
        if (isZoomIn)
        {
            if (pictureCamera != null)
            {
                pictureCamera.Enabled = true;
                if (phoneLevel <= 1)
                {
                    // Weak devices film the picture once; the HUD keeps showing that frame.
                    pictureCamera.Render();
                    pictureCamera.Enabled = false;
                }
            }

            Hud?.ShowPicture(isSkip, isFirstQuestion);
            isCameraZoomIn = true;
            return;
        }

        if (pictureCamera != null)
        {
            // Stops the filming while the picture is not on show.
            pictureCamera.Enabled = false;
        }

        Hud?.HidePicture();
        isCameraZoomIn = false;
    }

    /// <summary>
    /// The player's way in, refused during a prop's effect, after the question is finished, or when
    /// the plane is inactive because the question has no picture.
    /// </summary>
    public void ShowPicture(bool isSkip)
    {
        if (is_use_prop || is_finish || plane is not { ActiveSelf: true })
        {
            return;
        }

        Vibrate(AudioManager.Vibrate_Level.Vibrate_Light);
        ZoomPicture(true, false, false);
    }

    /// <summary>
    /// The player's way out, locked and logged. The timed close in ShowQuestionPicture calls
    /// ZoomPicture directly, so it passes neither the locks nor this log.
    /// </summary>
    public void HidePicture()
    {
        if (is_use_prop || is_finish)
        {
            return;
        }

        ZoomPicture(false, false, false);
        FlurryManager.Instance.Log(FlurryManager.UI, "button", "picture_tosmall");
    }

    public void TouchScreenZoom() => FlurryManager.Instance.Log(FlurryManager.UI, "button", "screen");

    public void TouchButtonZoom() => FlurryManager.Instance.Log(FlurryManager.UI, "button", "button_tobig");

    /// <summary>The tutorial's first step comes once the question has settled in.</summary>
    private void BeginGuide()
    {
        Hud?.GuideStep01();
        guide_time = 0f;
    }

    /// <summary>Which choice each board shows: in order in the tutorial, else a uniformly random order.</summary>
    private void Shuffle(int choices)
    {
        displayIndexList.Clear();
        for (int k = 0; k < choices; k++)
        {
            if (isGuide01)
            {
                displayIndexList.Add(k);
            }
            else
            {
                // Insert accepts Count as the end position, so the third choice may go to place 0,
                // 1 or 2. A result of [1, 0] puts choice 1 on board 0 and choice 0 on board 1.
                displayIndexList.Insert(World.Random.Range(0, displayIndexList.Count), k);
            }
        }
    }

    /// <summary>Sets board slot i up for a question of n choices on boards w wide; answers its label's auto-sized font size (100 when hidden).</summary>
    private float LayOutSlot(int i, int n, float w, List<string> choices, bool firstQuestion)
    {
        bool shown = i < n;
        var board = boardSets[i];
        var trigger = boardTriggers![i];
        // Outside the tutorial this also reopens a board that the hint closed on the previous
        // question.
        trigger.Enabled = !isGuide01;
        board.Transform.LocalScale = new Vector3(1f, 1f, w / BOARD_WIDTH);
        var at = board.Transform.LocalPosition;
        board.Transform.LocalPosition = new Vector3(at.X, at.Y, BoardSlotZ(i, w));
        SetBoardTexture(i, ResourceManager.Instance.boardNormalTex);

        board.SceneObject.SetActive(shown);
        if (shown)
        {
            board.Reset();
        }

        // Undoes the hint's sign. Its tweens are killed first, or a running one would go on moving
        // and scaling the sign after the reset.
        var sign = boardFalsePlanes[i];
        if (sign != null)
        {
            sign.Transform.KillTweens();
            sign.Transform.LocalPosition = FALSE_PLANE_POSITION;
            sign.Transform.LocalScale = new Vector3(FALSE_PLANE_SCALE);
            sign.SetActive(false);
        }

        // Read only after the board has been scaled and moved, because the filler, labels, effect
        // and machine are all placed from this point.
        var receiver = trigger.Transform.Position;
        if (i > 0)
        {
            PlaceFiller(i, n);
        }

        if (boardDropMoneyEffects[i] != null)
        {
            boardDropMoneyEffects[i]!.Transform.Position = receiver + new Vector3(0f, 2f, 0f);
        }

        float fontSize = 100f;
        var label = choiceTMPs[i];
        var money = choiceMoneyTMPs[i];
        if (label != null)
        {
            // Takes back the drop that the label made on the previous question.
            label.Transform.LocalPosition = receiver + ChoiceLabelOffset;
            label.RectTransform.SizeDelta = new Vector2(ChoiceLabelWidth, w - 1f);
            label.SceneObject.SetActive(shown);
            if (shown)
            {
                fontSize = ShowChoiceLabel(label, i, choices[displayIndexList[i]], firstQuestion);
            }
        }

        if (money != null)
        {
            money.Transform.KillTweens();
            // The depth offset depends on the board's width: a w of 8 gives 2, a w of 6 gives 1.
            money.Transform.LocalPosition = receiver + new Vector3(MoneyLabelOffsetX, MoneyLabelOffsetY, (w / 2f) - 2f);
            money.Transform.LocalScale = Vector3.One;
            money.Text = string.Empty;
            money.SceneObject.SetActive(shown);
        }

        landedCounts[i] = 0;
        PlaceMachine(i, n, receiver.Z);
        // Choice 0 of the table is the right answer. Hint refuses to run with one choice left, so
        // the choice it closes has number 1 or higher.
        if (shown && displayIndexList[i] == 0)
        {
            right_choice_index = i;
        }

        return fontSize;
    }

    private float ShowChoiceLabel(TextLabel label, int slot, string choice, bool firstQuestion)
    {
        // The cap is raised again before measuring, because InitQuestion lowered it to the last
        // question's smallest size; without this the text could shrink from question to question
        // but not grow back.
        label.FontSizeMax = CHOICE_FONT_MAX * Comforts.LargeTextLabel.Scale;
        label.Text = choice;
        // The auto-sized FontSize is read on the next line, so the new text has to be laid out
        // now.
        label.ForceLayout();
        float fontSize = label.FontSize;
        label.Color = Color.White.WithAlpha(0f);
        if (!isGuide01)
        {
            // Boards appear one after another: on the first question slot 2 starts at 0.6 + 1.5 =
            // 2.1 s, and its vibration follows at 2.3 s, during the fade.
            float delay = (slot * CHOICE_SLOT_DELAY) + (firstQuestion ? 1.5f : 1f);
            label.KillTweens();
            label.Transform.KillTweens();
            label.TweenColor(Color.White, CHOICE_FADE_TIME).SetDelay(delay);
            label.Transform.TweenLocalMoveBy(CHOICE_LABEL_DROP, CHOICE_FADE_TIME).SetDelay(delay);
            World.Tweens.Sequence(label.SceneObject)
                .AppendInterval((slot * CHOICE_SLOT_DELAY) + (firstQuestion ? 1.7f : 1.2f))
                .AppendCallback(() => Vibrate(AudioManager.Vibrate_Level.Vibrate_Light));
        }

        return fontSize;
    }

    /// <summary>Stage filler i − 1 closes the gap between boards i − 1 and i, when both are shown.</summary>
    private void PlaceFiller(int i, int n)
    {
        var filler = i - 1 < stageFillers.Length ? stageFillers[i - 1] : null;
        if (filler == null)
        {
            return;
        }

        // Board i − 1 already stands in its new place because InitQuestion lays the slots out in
        // ascending order. With three choices, fillers 0 and 1 show and any later one is hidden.
        float z = (boardTriggers![i - 1].Transform.Position.Z + boardTriggers[i].Transform.Position.Z) / 2f;
        var at = filler.Transform.LocalPosition;
        filler.Transform.LocalPosition = new Vector3(at.X, at.Y, z);
        filler.Transform.LocalScale = Vector3.One;
        filler.SetActive(i < n);
    }

    private void PlaceMachine(int i, int n, float z)
    {
        var machine = i < sets.Length ? sets[i] : null;
        if (machine == null)
        {
            return;
        }

        machine.Transform.LocalPosition = new Vector3(0f, 0f, z);
        // Set index 0 shows no machines. Hidden machines are still placed and typed.
        machine.SceneObject.SetActive(GameData.Instance.GetSetIndex() != 0 && i < n);
        // Fewer choices select a higher type number; a count outside 2 to 4 leaves the machine's
        // type as it was.
        switch (n)
        {
            case 2:
                machine.SetType(2);
                break;
            case 3:
                machine.SetType(1);
                break;
            case 4:
                machine.SetType(0);
                break;
        }
    }

    /// <summary>A picture question films its picture into the HUD and hides it again after a moment.</summary>
    private void ShowQuestionPicture(string? picture, bool firstQuestion)
    {
        // Clearing the flag here also disarms a timer left from an earlier picture, even when this
        // question has none and returns early.
        isCameraZoomIn = false;
        if (pictureCamera != null)
        {
            pictureCamera.Enabled = false;
        }

        if (picture == null)
        {
            plane?.SetActive(false);
            return;
        }

        // The plane and its texture have to be ready before ZoomPicture, since a weak device films
        // its single frame inside that call.
        plane?.SetActive(true);
        if (planeMaterial != null)
        {
            planeMaterial.MainTexture = Picture(picture);
        }

        ZoomPicture(true, false, firstQuestion);
        // An earlier question's timer would otherwise close this picture too soon.
        cameraSeq?.Kill();
        cameraSeq = World.Tweens.Sequence(this)
            .AppendInterval(firstQuestion ? 2.5f : 2f)
            .AppendCallback(() =>
            {
                // The player may have sent the picture back before the time ran out; then there is
                // nothing to close.
                if (isCameraZoomIn)
                {
                    ZoomPicture(false, false, false);
                }
            });
    }

    /// <summary>The catalogue's picture of that decimal number, or the asking pack's own picture of that name; the checks guarantee it exists.</summary>
    private static Texture? Picture(string reference)
    {
        var data = GameData.Instance;
        if (!QuestionPackReader.IsNumber(reference))
        {
            // With no active question bank there is no pack to ask, and the result is null.
            return data.ActiveQuestions is { } bank ? QuestionPackShelf.Instance.Picture(bank, reference) : null;
        }

        var pictures = ResourceManager.Instance.pictures;
        // NumberStyles.None accepts digits only, so the index cannot be negative. A number too
        // large for int, or past the end of the catalogue, gives null.
        return int.TryParse(reference, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int index) && index < pictures.Length
            ? pictures[index]
            : null;
    }
}
