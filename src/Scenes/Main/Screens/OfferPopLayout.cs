/*
 * Builds the prop offer on the shared pop-up frame, then enlarges the board and adds its own
 * content. PopupLayout returns the pop already attached with its cover and board set, so the
 * buttons can bind straight to its methods. The remaining references are filled in afterwards,
 * before the pop is returned.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.UI;
using QuizMob.Game.Screens;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>The prop offer: the prop's icon on a glow, a line of text, the video button and a late "No thanks".</summary>
public static class OfferPopLayout
{
    public const string VideoButtonName = "OfferVideoButton";
    public const string CloseButtonName = "OfferCloseButton";
    public static readonly Vector2 BoardSize = new(600f, 720f);

    public static OfferPopRoot Build(SceneObject uiRoot, UiAtlases atlases)
    {
        var store = atlases.Store;
        var (pop, board) = PopupLayout.Build<OfferPopRoot>(uiRoot, atlases, "OfferPopRoot", "Out of props?", "Watch a short video to get one more.");
        // The frame comes with a 600 x 520 board; the extra 200 units of height make room for the
        // icon and two buttons.
        board.RectTransform!.SizeDelta = BoardSize;
        // The body text moves down from y 40 to clear the icon. The lookup relies on PopupLayout
        // naming that node "Body"; renaming it there would break this line.
        board.Transform.Find("Body")!.SceneObject.RectTransform!.AnchoredPosition = new Vector2(0f, -40f);

        var glow = UiKit.Element(board, "Glow", UiKit.Centre, new Vector2(0f, 130f), new Vector2(260f, 260f));
        var glowImage = UiKit.Picture(glow, store, "glow");
        glowImage.RaycastTarget = false;
        glowImage.Color = new Color(1f, 0.95f, 0.6f);
        var icon = UiKit.Element(board, "Prop", UiKit.Centre, new Vector2(0f, 130f), new Vector2(170f, 170f));
        var offerImage = UiKit.Picture(icon, store, "win_jiangli1");
        offerImage.RaycastTarget = false;

        // The caption is left empty because the text is a separate label below, inset to 144 x 80
        // and shifted right to leave space for the video icon.
        var video = UiKit.Button(board, VideoButtonName, store, OfferPopRoot.ReadyFace, UiKit.Bottom, new Vector2(0f, 196f), new Vector2(320f, 120f), "", pop.Video);
        var adIcon = UiKit.Element(video.SceneObject, "Ad", new Vector2(0f, 0.5f), new Vector2(74f, 4f), new Vector2(84f, 56f));
        var videoImage = UiKit.Picture(adIcon, store, OfferPopRoot.ReadyIcon);
        videoImage.RaycastTarget = false;
        var label = UiKit.Element(video.SceneObject, "Label", Vector2.Zero, Vector2.One, new Vector2(58f, 6f), new Vector2(-176f, -40f));
        UiKit.Label(label, "Text", "Get +1", 52f, Color.White);

        var close = UiKit.Button(board, CloseButtonName, atlases.Ui, "conmon_btn_grey", UiKit.Bottom, new Vector2(0f, 72f), new Vector2(240f, 88f), "No thanks", pop.Close);

        pop.atlas = store;
        pop.offerImage = offerImage;
        pop.videoButton = video;
        pop.videoImage = videoImage;
        pop.closeButton = close;
        return pop;
    }
}
