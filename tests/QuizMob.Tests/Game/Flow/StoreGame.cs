using QuizMob.Engine.Settings;
using QuizMob.Engine.UI;
using QuizMob.Game.Director;
using QuizMob.Game.Select;
using QuizMob.Game.Services;
using QuizMob.Game.State;
using QuizMob.Scenes.Main.Screens;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Game.Flow;

/// <summary>The real game with a save of three passed levels and the given gold and looks, opened on the store.</summary>
internal sealed class StoreGame
{
    public StoreGame(int gold, int buyTimes = 0, IEnumerable<int>? unlocked = null, ISettingsStore? settings = null, bool videoReady = true)
    {
        var save = settings ?? new InMemorySettingsStore();
        save.SetInt(SettingKeys.LevelNum, 3);
        save.SetInt(SettingKeys.GoldNum, gold);
        save.SetInt(SettingKeys.BuyTimes, buyTimes);
        foreach (int look in unlocked ?? [])
        {
            save.SetInt(SettingKeys.CharacterUnlockedPrefix + look, 1);
        }

        Main = new MainSceneGame(save, new ScriptedHost { VideoReady = videoReady }).Launch();
        Main.Screens.OpenStore();
        Game.StepFrames(1);
    }

    public MainSceneGame Main { get; }

    public HeadlessGame Game => Main.Game;

    public StoreRoot Store => Main.Screens.storeRoot!;

    public DisplayCharacter Stage => Main.Director.displayCharacter!;

    public int Saved(string key) => Main.Settings.GetInt(key, -1);

    /// <summary>The looks saved as unlocked, in order.</summary>
    public List<int> UnlockedLooks() => Enumerable.Range(0, 18).Where(look => Saved(SettingKeys.CharacterUnlockedPrefix + look) == 1).ToList();

    /// <summary>Clicks a UI element where a player would, and lets the game take the click.</summary>
    public void Click(string name)
    {
        Game.ClickAt(Game.CentreOf(name));
        Game.StepFrames(1);
    }

    public void Draw() => Click(StoreLayout.UnlockButtonName);

    public string DrawSprite => ((Image)Store.unlockButton!.TargetGraphic!).Sprite!.Name;

    public bool CoverShown(int slot) => Store.characterCoverImages[slot].SceneObject.ActiveSelf;

    /// <summary>The slot position the selection frame sits on.</summary>
    public int FramedSlot() =>
        Array.FindIndex(Store.characterBottomImages, slot => slot.RectTransform.AnchoredPosition == Store.selectImage!.RectTransform.AnchoredPosition);

    /// <summary>Runners of the crowd waiting in the level scene, as the select view keeps them.</summary>
    public List<Character> AddRunners(int count)
    {
        var director = Main.Director;
        for (int i = 0; i < count; i++)
        {
            var body = ObjectManager.Instance.characterPool.Get(null)!;
            body.Transform.SetParent(director.GameScene!.Transform, worldPositionStays: false);
            body.SetActive(true);
            var runner = body.GetComponent<Character>()!;
            runner.Init();
            director.agentList.Add(runner);
        }

        return director.agentList;
    }
}
