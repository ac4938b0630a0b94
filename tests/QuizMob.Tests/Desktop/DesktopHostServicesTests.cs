/*
 * Checks the host's smaller services: banner, toasts, vibration, start-up cover and the refusal of
 * bad calls. Most tests call Platform, step the fixture's clock and then read the state the host
 * exposes. The refusal test calls the host directly by method name, since the typed Platform
 * methods could not pass it arguments of the wrong kind or number.
 */
using QuizMob.Desktop;
using QuizMob.Engine.Logging;
using QuizMob.Game.Services;

namespace QuizMob.Tests.Desktop;

public sealed class DesktopHostServicesTests : IDisposable
{
    private readonly HostFixture _fixture = new(AdsMode.Normal);

    /// <summary>
    /// Each row pairs a vibration's length in milliseconds with the largest push, in the units of
    /// Shake.Offset, that it should give.
    /// </summary>
    public static TheoryData<long, float> Vibrations => new()
    {
        { 20, 2f },
        { 50, 4f },
        { 100, 7f },
    };

    [Fact]
    public void The_banner_follows_the_two_calls_and_is_a_band_of_fifty_density_pixels_at_the_bottom()
    {
        Assert.False(_fixture.Host.BannerShown);
        Platform.ShowAdsBanner();
        Assert.True(_fixture.Host.BannerShown);
        Platform.HideAdsBanner();
        Assert.False(_fixture.Host.BannerShown);

        // On a 720 x 1280 view the band is 100 pixels high, two pixels to each density pixel, so
        // its top lies at 1280 - 100 = 1180.
        var band = LayoutPixels.Of(HostLayout.Banner, 720, 1280);
        Assert.Equal(new Microsoft.Xna.Framework.Rectangle(0, 1180, 720, 100), band);
    }

    [Fact]
    public void Toasts_show_one_after_another_for_two_seconds_each_and_rating_thanks_the_player()
    {
        Platform.ToastShort("The ad was not prepared.");
        Platform.Rating();
        Assert.Equal("The ad was not prepared.", _fixture.Host.Toasts.Current);
        Assert.Equal(1, _fixture.Host.Toasts.Waiting);

        _fixture.Step(1f);
        Assert.Equal(1f, _fixture.Host.Toasts.Opacity);
        // This brings the total to 2.05 s, just past the first toast's two seconds, so the waiting
        // one has taken its place.
        _fixture.Step(1.05f);
        Assert.Equal(DesktopHostActivity.RatingThanks, _fixture.Host.Toasts.Current);
        Assert.Equal("Thanks for rating QuizMob!", DesktopHostActivity.RatingThanks);

        // At 4.1 s in all the second toast has had its two seconds too, and with none waiting the
        // current text is null.
        _fixture.Step(2.05f);
        Assert.Null(_fixture.Host.Toasts.Current);
        Assert.Equal(0f, _fixture.Host.Toasts.Opacity);
    }

    [Theory]
    [MemberData(nameof(Vibrations))]
    public void A_vibration_shakes_the_view_up_to_its_strength_a_little_longer_than_it_lasts_then_rests(long milliseconds, float amplitude)
    {
        Platform.Vibrate(milliseconds);
        float strongest = 0f;
        float lastShake = 0f;
        for (int frame = 1; frame <= 60; frame++)
        {
            // One frame at a time, so that the offset is sampled after each frame and a short
            // shake is not stepped over.
            _fixture.Step(1f / 60f);
            float push = _fixture.Host.Shake.Offset.Length();
            strongest = MathF.Max(strongest, push);
            // Pushes of 0.01 or less count as rest, so a fading tail does not lengthen the
            // measured shake.
            if (push > 0.01f)
            {
                lastShake = frame / 60f;
            }
        }

        // The peak may fall between two frames, hence the loose lower bound: for an amplitude of 2
        // the strongest sample must lie between 1.4 and 2.02.
        Assert.InRange(strongest, amplitude * 0.7f, amplitude * 1.01f);
        // For 20 ms the last visible push must fall between 0.02 s and 0.22 s, which means frames
        // 2 to 13.
        Assert.InRange(lastShake, milliseconds / 1000f, (milliseconds / 1000f) + 0.2f);
        Assert.Equal(System.Numerics.Vector2.Zero, _fixture.Host.Shake.Offset);
    }

    [Fact]
    public void The_cover_stays_until_the_game_hides_it()
    {
        _fixture.Step(2f);
        Assert.True(_fixture.Host.CoverShown);

        Platform.HideFakeLoading();

        Assert.False(_fixture.Host.CoverShown);
        Assert.True(_fixture.Game.Log.Contains(LogLevel.Info, "Platform HideFaceLoading >_<DesktopHostActivity (adverts Normal)"));
        // With the first 2 s this makes 6 s, past the five-second limit, so a cover already hidden
        // must not raise the warning.
        _fixture.Step(4f);
        Assert.False(_fixture.Game.Log.Contains(LogLevel.Warning, "start-up cover"));
    }

    [Fact]
    public void A_cover_the_game_never_hides_goes_after_five_seconds_with_a_warning()
    {
        _fixture.Step(4.9f);
        Assert.True(_fixture.Host.CoverShown);

        _fixture.Step(0.2f);

        Assert.False(_fixture.Host.CoverShown);
        Assert.True(_fixture.Game.Log.Contains(LogLevel.Warning, "the game never hid the start-up cover; removed after 5 s"));
    }

    [Fact]
    public void Unknown_methods_and_wrong_arguments_are_refused_with_a_warning()
    {
        // A call that wants a bool gets false for a name the host does not know, rather than an
        // exception.
        Assert.False(_fixture.Host.CallBool("internalOpenStore"));
        _fixture.Host.Call("vibrate", "long");
        _fixture.Host.Call("showToastShort");
        _fixture.Host.Call("flurryLogEventMap", "AD", "video_sum");

        Assert.True(_fixture.Game.Log.Contains(LogLevel.Warning, "no host method internalOpenStore"));
        Assert.True(_fixture.Game.Log.Contains(LogLevel.Warning, "vibrate takes one whole number"));
        Assert.True(_fixture.Game.Log.Contains(LogLevel.Warning, "showToastShort takes one string"));
        Assert.True(_fixture.Game.Log.Contains(LogLevel.Warning, "flurryLogEventMap takes three strings, got 2"));
        // A refused call must leave no trace: no shake, no toast and no saved event.
        Assert.False(_fixture.Host.Shake.IsShaking);
        Assert.Null(_fixture.Host.Toasts.Current);
        Assert.Empty(_fixture.SavedEvents());
    }

    public void Dispose() => _fixture.Dispose();
}
