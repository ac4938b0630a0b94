/*
 * Lays out the revive offer under the given root and hands the pieces the game drives later to the
 * fields of FinishRoot: the group, the countdown text, both hearts, the sparks and the two
 * buttons. Build starts no countdown and empties no heart; it only sets the starting look. Both
 * buttons call back into that same FinishRoot, so it must exist before Build runs.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.UI;
using QuizMob.Engine.UI.Text;
using QuizMob.Game.Screens;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>The revive offer: a heart that empties as the seconds run down, the revive-by-video button and the decline.</summary>
internal static class FinishReviveLayout
{
    private static readonly Vector2 HeartSize = new(272f, 240f);

    public static void Build(FinishRoot finish, SceneObject root, UiAtlases atlases)
    {
        var store = atlases.Store;
        var group = UiKit.Element(root, "ReviveGroup", UiKit.Centre, Vector2.Zero, Canvas.ReferenceResolution);
        finish.reviveGroup = group;

        var heartBottom = FinishLayout.Sprite(group, "Heart", store, "win_heart_btm", new Vector2(0f, 170f), HeartSize);
        // The fill has the bottom heart's size and no offset from it, so it covers the empty
        // heart, which shows through from the part the fill gives up.
        var heart = FinishLayout.Sprite(heartBottom.SceneObject, "Fill", store, "win_heart", Vector2.Zero, HeartSize);
        heart.Type = ImageType.Filled;
        heart.FillMethod = FillMethod.Vertical;
        // Added after the fill and under the same heart, so the number lies over the red and moves
        // with the heart.
        var number = UiKit.Element(heartBottom.SceneObject, "Countdown", UiKit.Centre, new Vector2(0f, 8f), new Vector2(200f, 150f));
        finish.countdownTMP = UiKit.Text(number, "5", 130f, Color.White, TextAlignment.Center);
        finish.countdownTMP.RaycastTarget = false;
        finish.heartBottom = heartBottom;
        finish.heart = heart;
        finish.heartEffect = FinishEffects.Sparks(group, "HeartEffect", new Vector2(0f, 170f), new Color(1f, 0.4f, 0.5f), new Color(1f, 0.8f, 0.85f), 28);

        var title = UiKit.Element(group, "Title", UiKit.Centre, new Vector2(0f, 420f), new Vector2(640f, 110f));
        UiKit.Label(title, "Text", "Second chance!", 76f, Color.White);
        var line = UiKit.Element(group, "Line", UiKit.Centre, new Vector2(0f, -20f), new Vector2(620f, 70f));
        UiKit.Label(line, "Text", "Watch a video and your crowd runs on", 38f, new Color(1f, 1f, 1f, 0.9f));

        finish.reviveVideoBtn = FinishButtons.CameraButton(group, FinishLayout.ReviveVideoName, store, "win_collect_btn", new Vector2(0f, -170f), 400f, "Revive", finish.ReviveVideo);
        finish.reviveNoThxBtn = FinishButtons.TextButton(group, FinishLayout.ReviveNoThanksName, atlases.Ui, new Vector2(0f, -330f), FinishButtons.NoThanks, finish.ReviveNoThanks);
    }
}
