/*
 * Turns the argument list into a LaunchOptions record in one pass from left to right. TryParse
 * starts from the defaults and replaces the record with a changed copy for each option, so a
 * repeated option keeps its last value. Bad input is reported by throwing FormatException, in
 * Value or in the number helpers, and TryParse turns that into its error text.
 */
using System.Globalization;

namespace Gloam.Engine.Hosting;

/// <summary>Reads the program's options; a mistake is a one-line message saying which option and why.</summary>
public static class CommandLine
{
    public const string Usage =
        "usage: Gloam [--headless] [--scene NAME] [--frames N] [--frame-time SECONDS] [--prefs FILE]\n" +
        "             [--input FILE] [--screenshot FILE] [--seed N] [--content DIR] [--windowed]";

    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string? error)
    {
        options = new LaunchOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string Value()
            {
                // A next argument starting with "--" counts as a missing value, so "--scene
                // --headless" fails, while "--seed -5" passes this check.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) throw new FormatException($"{a} needs a value");
                if (string.IsNullOrWhiteSpace(args[i + 1])) throw new FormatException($"{a} needs a value, not an empty one");
                // Moves the loop's own index on, so the value is not read again as an option.
                return args[++i];
            }
            try
            {
                options = a switch
                {
                    "--headless" => options with { Headless = true },
                    "--windowed" => options with { Windowed = true },
                    "--help" or "-h" => options with { ShowHelp = true },
                    "--scene" => options with { Scene = Value() },
                    "--frames" => options with { Frames = Positive(a, Value()) },
                    "--frame-time" => options with { FrameTime = Seconds(a, Value()) },
                    "--prefs" => options with { PreferencesFile = Value() },
                    "--input" => options with { InputFile = Value() },
                    "--screenshot" => options with { ScreenshotFile = Value() },
                    "--seed" => options with { Seed = Int(a, Value()) },
                    "--content" => options with { ContentRoot = Value() },
                    _ => throw new FormatException($"unknown option '{a}'"),
                };
            }
            catch (FormatException ex)
            {
                // The options parsed before the mistake stay in the out parameter, so callers must
                // go by the return value.
                error = ex.Message;
                return false;
            }
        }
        return true;
    }

    static long Positive(string option, string v) =>
        long.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : throw new FormatException($"{option} needs a whole number above 0, not '{v}'");

    static int Int(string option, string v) =>
        int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : throw new FormatException($"{option} needs a whole number, not '{v}'");

    /// <summary>
    /// Accepts 0.02 and 1 but not 0 or 1.5; NaN fails too, because comparisons with it are false.
    /// </summary>
    static float Seconds(string option, string v) =>
        float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0 && s <= 1 && float.IsFinite(s)
            ? s
            : throw new FormatException($"{option} needs seconds above 0 and at most 1, not '{v}'");
}
