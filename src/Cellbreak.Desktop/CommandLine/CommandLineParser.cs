/*
 * Walks the arguments once, from left to right, and builds up an immutable options record,
 * replacing it with a changed copy for each option. An option's value comes from the local
 * function Value, either after an equals sign or from the next argument, and each case then checks
 * its own range. The first bad option ends the parse with false and an error text made by Fail or
 * in place. Rules that span several options are checked only after the loop.
 */
using System.Globalization;
using Cellbreak.Engine.Services;

namespace Cellbreak.Desktop.CommandLine;

/// <summary>Reads the command line into <see cref="LaunchOptions"/>; a bad option gives one clear error text.</summary>
public static class CommandLineParser
{
    /// <summary>
    /// The defaults quoted here repeat the initial values in LaunchOptions (seed 1, 1280x720, 60
    /// fps), and the limits repeat the checks below; change them together.
    /// </summary>
    public const string HelpText = """
        Usage: Cellbreak [options]

          --data-dir DIR        folder for saved progress, settings and logs
          --scene NAME          start in this scene instead of the first of the build
          --headless            run without a window, stepping 1/60 s per frame as fast as possible
          --frames N            stop after N frames
          --seconds S           stop after S seconds (wall-clock in the window, game seconds when headless)
          --screenshot FILE     write a PNG of the last frame (window only)
          --autoplay            let the playing bot drive the game
          --seed N              seed of the game's random source (default 1)
          --mute                no sound
          --window WxH          window size in pixels (default 1280x720)
          --fullscreen          borderless full-screen window
          --fps N               frames per second of the window (default 60; 0 = uncapped)
          --ads-fill F          rewarded videos available: always, never or a probability 0..1
          --quality low|high    renderer preset (default: low on a software renderer, else high)
          --help                show this text

        At exit one line of JSON goes to standard output; the debug log goes to standard error
        and to the data folder's logs/.
        """;

    /// <summary>Parses the arguments; on failure the error says which option and why.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string? error)
    {
        // Starts from the defaults. A repeated option overwrites the earlier one, and after a
        // failure this still holds what was read before the bad option.
        options = new LaunchOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=');
            // Splits at the first equals sign only, so --data-dir=a=b gives the value a=b.
            // Requiring a position above 2 means at least one character of name: --=x stays whole
            // and ends up as an unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }
            // Taking the next argument moves the loop index past it, so a case must call this once
            // only. An argument starting with two dashes is left alone as the next option, while
            // -5 has one dash and can still be a seed. Null means no value was given; --scene=
            // gives an empty text instead.
            string? Value()
            {
                if (inline is not null) return inline;
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (name)
            {
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--autoplay":
                    options = options with { Autoplay = true };
                    break;
                case "--mute":
                    options = options with { Mute = true };
                    break;
                case "--fullscreen":
                    options = options with { Fullscreen = true };
                    break;
                case "--data-dir":
                    if (Value() is not { Length: > 0 } dir) return Fail(name, "needs a folder", out error);
                    options = options with { DataDirectory = dir };
                    break;
                case "--scene":
                    if (Value() is not { Length: > 0 } scene) return Fail(name, "needs a scene name", out error);
                    options = options with { Scene = scene };
                    break;
                case "--screenshot":
                    if (Value() is not { Length: > 0 } file) return Fail(name, "needs a file name", out error);
                    options = options with { Screenshot = file };
                    break;
                case "--frames":
                    // NumberStyles.None admits digits alone, so signs and spaces fail, as does the
                    // null of a missing value.
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames <= 0)
                        return Fail(name, "needs a whole number of frames above 0", out error);
                    options = options with { Frames = frames };
                    break;
                case "--seconds":
                    // The style rules out signs and exponents, but the parser still accepts NaN
                    // and Infinity by name and turns huge numbers into infinity. NaN also slips
                    // past the comparison with 0, so the finite check is what stops both.
                    if (!double.TryParse(Value(), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double seconds) || seconds <= 0 || !double.IsFinite(seconds))
                        return Fail(name, "needs a number of seconds above 0", out error);
                    options = options with { Seconds = seconds };
                    break;
                case "--fps":
                    // No lower bound is tested because a minus sign already fails to parse; 0
                    // passes and means uncapped.
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int fps) || fps > 1000)
                        return Fail(name, "needs a whole number of frames per second from 0 (uncapped) to 1000", out error);
                    options = options with { Fps = fps };
                    break;
                case "--seed":
                    if (!int.TryParse(Value(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        return Fail(name, "needs a whole number", out error);
                    options = options with { Seed = seed };
                    break;
                case "--window":
                    if (!TryParseSize(Value(), out int w, out int h)) return Fail(name, "needs a size like 1280x720 (each side 64 to 16384)", out error);
                    options = options with { WindowWidth = w, WindowHeight = h };
                    break;
                case "--ads-fill":
                    // A missing value is passed on as a dash, so the parser gets a text and not
                    // null.
                    if (!AdFill.TryParse(Value() ?? "-", out var fill)) return Fail(name, "needs always, never or a probability from 0 to 1", out error);
                    options = options with { AdsFill = fill };
                    break;
                case "--quality":
                    // Kept in a variable because a second call could swallow another argument. The
                    // match is case-sensitive.
                    var q = Value();
                    if (q is "low") options = options with { Quality = QualityPreset.Low };
                    else if (q is "high") options = options with { Quality = QualityPreset.High };
                    else return Fail(name, "needs low or high", out error);
                    break;
                default:
                    // Stray words without dashes arrive here too. The message shows the whole
                    // argument, including any part after the equals sign.
                    error = $"Unknown option '{arg}'. Try --help.";
                    return false;
            }
        }
        // Checked after the loop so that the two options conflict in either order.
        if (options.Headless && options.Screenshot is not null)
        {
            error = "--screenshot needs the window: drop --headless (under no display, run with xvfb-run).";
            return false;
        }
        return true;
    }

    /// <summary>
    /// Returns false and sets the error together, which lets a case leave the parse in one
    /// statement.
    /// </summary>
    private static bool Fail(string option, string why, out string? error)
    {
        error = $"{option} {why}.";
        return false;
    }

    private static bool TryParseSize(string? text, out int width, out int height)
    {
        // Both sizes need a value before any early exit, since the chain below stops at its first
        // failed test. 1280x720 splits into two parts and passes; 1280x fails on the empty second
        // part, and 1x2x3 on having three.
        width = height = 0;
        if (text is null) return false;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 64 and <= 16384 && height is >= 64 and <= 16384;
    }
}
