using QuizMob.Engine.UI;
using QuizMob.Game.Screens;
using QuizMob.Game.Services;

namespace QuizMob.Scenes.Autoplay;

/// <summary>
/// On the finish screen the bot answers each offer once, as a player would: it takes the revive,
/// the extra reward or the triple by video about half the time when a video is ready, and
/// otherwise declines or collects. Buttons are pressed only once they have fully scaled in. A
/// video that never pays (skipped, or a host that does not answer) does not hold it: after a
/// while it takes the other way.
/// </summary>
public sealed class FinishDriver : IBotDriver
{
    public const float VideoChance = 0.5f;
    public const float GiveUpOnVideo = 8f;

    private Offer _offer;
    private bool _wantsVideo;
    private bool _askedForVideo;
    private float _waited;

    private enum Offer
    {
        None,
        Revive,
        Extra,
        Reward,
    }

    public bool Act(PlayerBot bot)
    {
        var finish = UIManager.Instance?.finishRoot;
        if (finish == null || !finish.SceneObject.ActiveInHierarchy)
        {
            _offer = Offer.None;
            return false;
        }

        var offer = OfferOf(finish);
        if (offer != _offer)
        {
            _offer = offer;
            _wantsVideo = offer != Offer.None && Platform.IsVideoAdsReady() && bot.Chance(VideoChance);
            _askedForVideo = false;
            _waited = 0f;
        }

        return offer switch
        {
            Offer.Revive => Answer(bot, finish.reviveVideoBtn, finish.reviveNoThxBtn),
            Offer.Extra => Answer(bot, finish.extraCollectBtn, finish.extraCloseBtn),
            Offer.Reward => Answer(bot, finish.rewardBtn, finish.rewardNoThxBtn),
            _ => false,
        };
    }

    private static Offer OfferOf(FinishRoot finish)
    {
        if (finish.reviveGroup is { ActiveSelf: true })
        {
            return Offer.Revive;
        }

        if (finish.extraGroup is { ActiveSelf: true })
        {
            return Offer.Extra;
        }

        return finish.rewardGroup is { SceneObject.ActiveSelf: true, Alpha: >= 1f } ? Offer.Reward : Offer.None;
    }

    /// <summary>Pressable and done scaling in, with every group it stands in up to the canvas (whose scale fits the window).</summary>
    private static bool Shown(Button? button)
    {
        if (button == null || !BotHands.CanPress(button.SceneObject))
        {
            return false;
        }

        for (var t = button.Transform; t != null && t.SceneObject.GetComponent<Canvas>() == null; t = t.Parent)
        {
            if (t.LocalScale.X < 0.99f)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The video once, then the decline if the video has not paid after a while; the decline at once otherwise.</summary>
    private bool Answer(PlayerBot bot, Button? video, Button? decline)
    {
        if (_wantsVideo && !_askedForVideo)
        {
            _askedForVideo = Tap(bot, video);
            return _askedForVideo;
        }

        if (_askedForVideo && (_waited += bot.World.Time.DeltaTime) < GiveUpOnVideo)
        {
            return false;
        }

        return Tap(bot, decline);
    }

    private static bool Tap(PlayerBot bot, Button? button)
    {
        if (!Shown(button))
        {
            return false;
        }

        bot.Hands.Tap(button!.SceneObject);
        return true;
    }
}
