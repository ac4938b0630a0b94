/*
 * Builds the offline reward pop-up with its own cover and board instead of the shared frame, since
 * its title, picture and amount are laid out differently. The parts are made first and gathered
 * into a RewardPopRoot at the end, which is attached with its references already set. The two
 * buttons are created before that object exists, so they reach it through a captured variable.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;
using QuizMob.Engine.UI.Text;
using QuizMob.Game.Screens;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>
/// The offline reward: a board with a pile of coins in turning rays, the amount on a plate, the
/// big "×3" video button and the plain collect button under it.
/// </summary>
public static class RewardPopLayout
{
    public const string VideoButtonName = "OfflineVideoButton";
    public const string CollectButtonName = "OfflineCollectButton";
    public static readonly Vector2 BoardSize = new(620f, 820f);

    /// <summary>
    /// Seconds for one full turn, which makes 30 degrees a second.
    /// </summary>
    private const float RaysTurnTime = 12f;

    public static RewardPopRoot Build(SceneObject uiRoot, UiAtlases atlases)
    {
        var store = atlases.Store;
        var node = UiKit.Stretch(uiRoot, "RewardPopRoot");
        // Declared early for the button lambdas. They capture the variable and not its value, so
        // the assignment at the end is what they see when pressed; until then a press does
        // nothing.
        RewardPopRoot? pop = null;
        // The cover starts fully transparent, so the dimming has to come from raising its alpha
        // later.
        var cover = UiKit.Cover(node, "Cover", new Color(0.1f, 0.12f, 0.25f, 0f)).GetComponent<Image>()!;
        var boardNode = UiKit.Element(node, "RewardBoard", UiKit.Centre, new Vector2(0f, 20f), BoardSize);
        var board = boardNode.AddComponent<CanvasGroup>();
        UiKit.Sliced(boardNode, store, "pop_board");

        var title = UiKit.Element(boardNode, "Title", UiKit.Top, new Vector2(0f, -78f), new Vector2(540f, 86f));
        UiKit.Label(title, "Text", "Welcome back!", 60f, UiKit.Ink, TextAlignment.Center, shadow: false);
        var line = UiKit.Element(boardNode, "Line", UiKit.Top, new Vector2(0f, -142f), new Vector2(520f, 44f));
        UiKit.Label(line, "Text", "Your crowd earned while you were away", 32f, UiKit.Ink, TextAlignment.Center, shadow: false);

        var rays = UiKit.Element(boardNode, "Rays", UiKit.Centre, new Vector2(0f, 110f), new Vector2(420f, 420f));
        var raysImage = UiKit.Picture(rays, store, "rays");
        raysImage.RaycastTarget = false;
        raysImage.Color = new Color(1f, 0.9f, 0.5f, 0.8f);
        // Linear easing keeps the speed even, so the end of one turn runs into the next without a
        // pause, and -1 repeats it without end.
        rays.Transform.TweenLocalRotateBy(new Vector3(0f, 0f, -360f), RaysTurnTime).SetEase(Ease.Linear).SetLoops(-1);
        var money = UiKit.Element(boardNode, "Money", UiKit.Centre, new Vector2(0f, 100f), new Vector2(264f, 198f));
        UiKit.Picture(money, store, "win_reward_money").RaycastTarget = false;
        // Centred at the same place as the money, and created after it.
        var effect = UiSparkles.Twinkle(boardNode, "Sparkles", new Vector2(300f, 200f), new Vector2(0f, 100f));

        var plate = UiKit.Element(boardNode, "AmountPlate", UiKit.Centre, new Vector2(0f, -60f), new Vector2(420f, 104f));
        UiKit.Sliced(plate, atlases.Ui, "connom_num_btm").RaycastTarget = false;
        var coin = UiKit.Element(plate, "Coin", new Vector2(0f, 0.5f), new Vector2(52f, 0f), new Vector2(80f, 80f));
        UiKit.Picture(coin, atlases.Ui, "connom_doller1").RaycastTarget = false;
        // The amount is inset to 290 x 88 and shifted right, clear of the coin at the plate's left
        // end.
        var amountNode = UiKit.Element(plate, "Amount", Vector2.Zero, Vector2.One, new Vector2(36f, 2f), new Vector2(-130f, -16f));
        var amount = UiKit.Label(amountNode, "Text", "0", 72f, new Color(1f, 0.87f, 0.3f), TextAlignment.Center, shadow: false);

        // The caption is empty because the icon and a separate label fill the face. A method group
        // such as pop.Video would not work here, as pop is still null on this line.
        var video = UiKit.Button(boardNode, VideoButtonName, store, RewardPopRoot.ReadyFace, UiKit.Bottom, new Vector2(0f, 200f), new Vector2(340f, 124f), "", () => pop?.Video());
        var adIcon = UiKit.Element(video.SceneObject, "Ad", new Vector2(0f, 0.5f), new Vector2(76f, 4f), new Vector2(84f, 56f));
        var videoImage = UiKit.Picture(adIcon, store, RewardPopRoot.ReadyIcon);
        videoImage.RaycastTarget = false;
        var triple = UiKit.Element(video.SceneObject, "Label", Vector2.Zero, Vector2.One, new Vector2(58f, 6f), new Vector2(-176f, -40f));
        // Fixed text: the multiplier shown is not read from any value, so it must be kept in step
        // with what Video pays.
        UiKit.Label(triple, "Text", "Collect ×3", 52f, Color.White);

        var collect = UiKit.Button(boardNode, CollectButtonName, atlases.Ui, "conmon_btn_green", UiKit.Bottom, new Vector2(0f, 74f), new Vector2(260f, 96f), "Collect", () => pop?.Collect());

        // The cover and the board are set by hand here, as this pop does not go through
        // PopupLayout. The store atlas goes along too, the one the video button's face and icon
        // were drawn from.
        pop = node.AddComponent(new RewardPopRoot
        {
            cover = cover,
            board = board,
            imageEffect = effect,
            rewardTMP = amount,
            videoButton = video,
            videoImage = videoImage,
            collectButton = collect,
            atlas = store,
        });
        return pop;
    }
}
