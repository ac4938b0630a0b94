using QuizMob.Engine.Core;
using QuizMob.Game.Screens;
using QuizMob.Game.Services;

namespace QuizMob.Scenes.Autoplay;

/// <summary>On the prop offer, the bot watches the video half the time a video is ready, else says no thanks.</summary>
public sealed class OfferPopDriver : VideoOfferDriver
{
    protected override int Purpose => VideoPurpose.Offer;

    private static OfferPopRoot? Pop => UIManager.Instance?.offerPopRoot;

    /// <summary>Open and not fading out.</summary>
    protected override bool IsUp() => Pop is { SceneObject.ActiveInHierarchy: true, board.Alpha: >= 1f };

    protected override SceneObject? VideoButton() => Pop?.videoButton?.SceneObject;

    protected override SceneObject? WayOut() => Pop?.closeButton?.SceneObject;
}
