/*
 * Turns the command-line arguments into one DesktopOptions value, or into one sentence saying what
 * is wrong with them. TryParse walks the arguments once from left to right: plain flags are
 * handled first, then the options that take a value share one check that a value follows and one
 * switch that validates and stores it. Rules that tie two options together wait until the loop is
 * over, so they hold in whatever order the options were typed. Nothing is printed here and no
 * state is kept between calls; the caller shows the error with Usage and picks the exit code.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace QuizMob.Desktop;

/// <summary>Reads the command line into <see cref="DesktopOptions"/>.</summary>
public static class OptionsParser
{
    /// <summary>
    /// Highest speed accepted, itself included. The error message takes its number from here, but
    /// Usage spells out "1 to 64" by hand, so change both together.
    /// </summary>
    public const int MostSpeed = 64;

    /// <summary>
    /// Printed word for word, to the terminal's error stream after a bad option and to its normal
    /// output for --help. The parser does not read it, so a new option has to be described here as
    /// well as handled in TryParse.
    /// </summary>
    public const string Usage =
        """
        Usage: QuizMob [options]
          --data-dir DIR              where progress and the log are kept
                                      (default: $XDG_DATA_HOME/QuizMob or ~/.local/share/QuizMob
                                      on Linux, the local application data folder elsewhere)
          --frames N                  draw N frames, then exit
          --screenshot FILE           with --frames: save the last frame as a PNG to FILE
          --ads videos|ready|never|normal
                                      the stand-in advert host: "Did you know?" breaks for
                                      rewards ready a few seconds after each one and never an
                                      interstitial (videos, the default); every break always
                                      ready (ready); none ever (never); or the rewarded breaks
                                      and an interstitial break now and then (normal)
          --demo-video                smoke and demo runs: ask for a rewarded video as soon as
                                      one is ready (with --ads ready: at the first frame)
          --autoplay                  attract mode: the player bot plays the game on its own
          --speed N                   with --autoplay: play N frames of the game for every frame
                                      drawn (a fast-forward for long runs; 1 to 64)
          --select-world              choose levels on the scrolling select world instead of
                                      the select screen over the next level
          --scene NAME                open the named scene instead of the game:
                                        gallery            the renderer's show-case
                                        level-preview-N    a level's boards with trap kind N
                                                           (0 boards throw, 1 hammers, 2 gloves,
                                                           3 cannons, 4 fans), standing
                                        level-strike-N     the same, striking
          --tour NAME --tour-out DIR  play the named screens tour from its own save (kept in
                                      memory) and save a PNG of each screen it reaches into DIR
          --questions FILE            play the questions of FILE, a question pack (see the
                                      README, "Make your own questions"); a broken file stops
                                      with its fault and exit code 2
          --press NAME[,NAME...]      screenshot runs: once the game has settled, press the
                                      named controls in turn, a second apart
          --help                      show this help
          --version                   show the game's version

        Keys: mouse = your finger; Esc or Backspace = back (in a level: pause); 1-4 hold a
        board; Space taps the ground; S/R/H skip, rally, hint; P the picture; M mutes and
        unmutes; F11 full screen. A gamepad plays too: D-pad or left stick choose, A holds or
        presses, B back, X/Y/shoulders the props, Start pauses.
        """;

    /// <summary>
    /// Returns true with options set and error null, or false with options null and error set; the
    /// attributes let the compiler hold callers to that. The first fault ends the parse. Each
    /// option overwrites what an earlier one stored, so "--frames 5 --frames 9" gives 9, and an
    /// empty list gives the defaults of DesktopOptions.
    /// </summary>
    public static bool TryParse(
        IReadOnlyList<string> args,
        [NotNullWhen(true)] out DesktopOptions? options,
        [NotNullWhen(false)] out string? error)
    {
        var result = new DesktopOptions();
        // Cleared before the loop so that each early return can leave with only error filled in;
        // the finished result is handed over at the very end.
        options = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Help does not cut the parse short: "--help --bogus" still fails on the unknown
            // option, and the caller sees ShowHelp only when all the rest is in order.
            if (arg is "--help" or "-h")
            {
                result = result with { ShowHelp = true };
                continue;
            }

            if (arg == "--version")
            {
                result = result with { ShowVersion = true };
                continue;
            }

            if (arg == "--select-world")
            {
                result = result with { SelectWorld = true };
                continue;
            }

            if (arg == "--demo-video")
            {
                result = result with { DemoVideo = true };
                continue;
            }

            if (arg == "--autoplay")
            {
                result = result with { Autoplay = true };
                continue;
            }

            // Gate for the options that take a value. Each name listed here needs its own case in
            // the switch below, except --ads, which is what the default branch handles; a name
            // added here alone would have its value read as an advert mode.
            if (arg is not ("--data-dir" or "--frames" or "--screenshot" or "--ads" or "--scene" or "--speed" or "--tour" or "--tour-out" or "--questions" or "--press"))
            {
                // A leading dash decides the wording: "--fast" is an unknown option, while "fast"
                // is an unexpected argument.
                error = arg.StartsWith('-') ? $"Unknown option: {arg}" : $"Unexpected argument: {arg}";
                return false;
            }

            if (i + 1 >= args.Count)
            {
                error = $"{arg} needs a value.";
                return false;
            }

            // Steps past the value so that the loop does not read it as an option next. The
            // argument is taken whatever it looks like: "--scene --autoplay" asks for a scene
            // named "--autoplay".
            string value = args[++i];
            switch (arg)
            {
                case "--data-dir":
                    if (value.Length == 0)
                    {
                        error = "--data-dir needs a folder.";
                        return false;
                    }

                    result = result with { DataDir = value };
                    break;
                case "--frames":
                    // NumberStyles.None lets digits through and nothing else, so "+5", "-1", " 5"
                    // and "1,000" fail, as does a number too large for an int. "0" parses and is
                    // then refused by the range test.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                    {
                        error = $"--frames needs a whole number of at least 1, not '{value}'.";
                        return false;
                    }

                    result = result with { Frames = frames };
                    break;
                case "--speed":
                    // Digits only, as for --frames, and both ends of the range count: 64 passes,
                    // 65 is refused.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int speed) || speed is < 1 or > MostSpeed)
                    {
                        error = $"--speed needs a whole number from 1 to {MostSpeed}, not '{value}'.";
                        return false;
                    }

                    result = result with { Speed = speed };
                    break;
                case "--scene":
                    if (value.Length == 0)
                    {
                        error = "--scene needs a scene name.";
                        return false;
                    }

                    result = result with { Scene = value };
                    break;
                // Has to stand before the plain --tour case, which would otherwise take every
                // value. With unknown names stopped here, only a name that has a plan is stored,
                // and the caller can look the plan up again by that name.
                case "--tour" when QuizMob.Scenes.Tour.TourPlans.Named(value) == null:
                    error = $"--tour takes one of {string.Join(", ", QuizMob.Scenes.Tour.TourPlans.Names)}, not '{value}'.";
                    return false;
                case "--tour":
                    result = result with { Tour = value };
                    break;
                case "--tour-out":
                    result = result with { TourOut = value };
                    break;
                case "--press":
                    if (value.Length == 0)
                    {
                        error = "--press needs the names of controls, separated by commas.";
                        return false;
                    }

                    // The names keep their order, which is the order of the presses. Spaces are
                    // not trimmed: "A,B" gives "A" and "B", but "A, B" gives a second name that
                    // starts with a space.
                    result = result with { Presses = value.Split(',') };
                    break;
                case "--questions":
                    if (value.Length == 0)
                    {
                        error = "--questions needs a question pack file.";
                        return false;
                    }

                    result = result with { QuestionsFile = value };
                    break;
                case "--screenshot":
                    if (value.Length == 0)
                    {
                        error = "--screenshot needs a file name.";
                        return false;
                    }

                    result = result with { ScreenshotPath = value };
                    break;
                // Only --ads arrives here, because the gate above lets no other name through
                // without a case of its own.
                default:
                    if (!TryParseAds(value, out var ads))
                    {
                        error = $"--ads takes videos, ready, never or normal, not '{value}'.";
                        return false;
                    }

                    result = result with { Ads = ads };
                    break;
            }
        }

        // Checked after the loop, so "--speed 8 --autoplay" is as good as the other way round. A
        // speed of 1 changes nothing and is accepted without the bot.
        if (result.Speed > 1 && !result.Autoplay)
        {
            error = "--speed fast-forwards the bot's play: it needs --autoplay.";
            return false;
        }

        // Works one way only: --frames may stand alone, but a screenshot is of the last frame and
        // so needs a frame count.
        if (result.ScreenshotPath != null && result.Frames == null)
        {
            error = "--screenshot needs --frames N to say which frame to save.";
            return false;
        }

        // Comparing the two null tests refuses exactly the cases where one option is given without
        // the other; both or neither pass. The start-up code counts on this when it uses TourOut
        // without a null check.
        if ((result.Tour == null) != (result.TourOut == null))
        {
            error = "--tour and --tour-out go together.";
            return false;
        }

        options = result;
        error = null;
        return true;
    }

    /// <summary>
    /// Matches the exact lower-case words, so "Ready" is refused.
    /// </summary>
    private static bool TryParseAds(string value, out AdsMode mode)
    {
        switch (value)
        {
            case "videos":
                mode = AdsMode.Videos;
                return true;
            case "ready":
                mode = AdsMode.Ready;
                return true;
            case "never":
                mode = AdsMode.Never;
                return true;
            case "normal":
                mode = AdsMode.Normal;
                return true;
            default:
                // An out parameter needs a value even on failure; the caller ignores this one and
                // reports the error.
                mode = AdsMode.Videos;
                return false;
        }
    }
}
