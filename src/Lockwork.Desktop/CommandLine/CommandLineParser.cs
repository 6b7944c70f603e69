/*
 * Folds the argument list into a DesktopOptions record, or yields one error message and no
 * options. Parse walks the arguments once: Split cuts off an inline value, local functions fetch a
 * value or reject an unwanted one, and the helpers below check its content. They all report
 * through one error variable, tested after each argument, so the first refusal ends the parse.
 * Nothing is printed or run here; even help and version only set a property for the caller.
 */
using System.Globalization;

namespace Lockwork.Desktop.CommandLine;

/// <summary>The outcome of parsing: options, or the reason the arguments were refused.</summary>
internal readonly record struct ParsedCommandLine(DesktopOptions? Options, string? Error);

/// <summary>Parses the desktop command line (<c>--name value</c> or <c>--name=value</c>).</summary>
internal static class CommandLineParser
{
    /// <summary>The game's languages as <c>--lang</c> takes them (a culture name such as ru-RU names its language too).</summary>
    public static readonly string[] LanguageCodes = ["en", "ru", "zh"];

    /// <summary>
    /// The default of 60 frames and the language codes are typed out in this text, so a change to
    /// DesktopOptions.DefaultFrames or LanguageCodes has to be repeated here.
    /// </summary>
    public const string Usage = """
        Usage: Lockwork.Desktop [options]

          --help               show this text and exit
          --version            print the game's version and exit
          --scale N            window size as N × (480 × 864: the 480 × 800 game frame and
                               the 64 px advert strip below it), for example 1 or 1.5
          --fullscreen         start in full screen (F11 toggles)
          --data-dir DIR       keep preferences, cache and logs under DIR
          --lang CODE          play in this language from now on (en, ru, zh)
          --verbose            write debug lines to the log, the graphics and audio
                               libraries' own lines among them
          --level N            open room N at start
          --screenshot PATH    render without a window, write a PNG of what the window shows
                               (frame and strip, 480 × 864 at scale 1) to PATH and exit
          --frames N           frames to run before the screenshot (default 60)
          --open-notification JSON
                               hand the game an opened reminder's extra data (checked first)
          --smoke              open the window, click through the start scene, save a
                               screenshot (smoke.png in the data folder, or --screenshot) and exit
          --walk               open the window, show every room in turn, print the peak
                               memory and exit
        """;

    /// <summary>
    /// An empty list gives the defaults. Each option copies the record with one property replaced,
    /// so a repeated option keeps its last value: "--level 2 --level 5" gives 5.
    /// </summary>
    public static ParsedCommandLine Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            string? error = null;
            // Prefers the inline value, then the next argument. It may advance the loop's own
            // index, so call it at most once per option.
            string Value()
            {
                if (inlineValue is not null)
                {
                    return inlineValue;
                }

                // An argument starting with two dashes is never taken as a value, so "--scale
                // --smoke" reports a missing value. A single dash is taken: "--level -3" reaches
                // ParseCount and is refused there.
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return args[++i];
                }

                error = $"{name} needs a value.";
                // The empty text still goes through the option's check, which sets its message
                // with ??= and so leaves this more exact one in place.
                return string.Empty;
            }

            bool Flag()
            {
                if (inlineValue is not null)
                {
                    error = $"{name} takes no value.";
                }

                return true;
            }

            options = name switch
            {
                "--help" or "-h" => options with { Help = Flag() },
                "--version" => options with { Version = Flag() },
                "--fullscreen" => options with { Fullscreen = Flag() },
                "--smoke" => options with { Smoke = Flag() },
                "--walk" => options with { Walk = Flag() },
                "--verbose" => options with { Verbose = Flag() },
                "--scale" => options with { Scale = ParseScale(Value(), ref error) },
                "--data-dir" => options with { DataDir = NonEmpty(name, Value(), ref error) },
                "--lang" => options with { Language = ParseLanguage(Value(), ref error) },
                "--screenshot" => options with { ScreenshotPath = NonEmpty(name, Value(), ref error) },
                "--level" => options with { Level = ParseCount(name, Value(), 1, ref error) },
                "--frames" => options with { Frames = ParseCount(name, Value(), 1, ref error) },
                "--open-notification" => options with { OpenedNotification = NonEmpty(name, Value(), ref error) },
                _ => Unknown(args[i], options, ref error),
            };

            if (error is not null)
            {
                return new ParsedCommandLine(null, error);
            }
        }

        return new ParsedCommandLine(options, null);
    }

    private static (string Name, string? Value) Split(string arg)
    {
        var equals = arg.IndexOf('=', StringComparison.Ordinal);
        // Cuts at the first equals sign, so later ones stay in the value. "--scale=1.5" has it at
        // index 7 and gives "--scale" and "1.5"; "--=x" has it at 2, stays whole and ends up
        // unknown. "--data-dir=" gives an empty value, not null, so the next argument is not
        // consumed.
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 2 ? (arg[..equals], arg[(equals + 1)..]) : (arg, null);
    }

    private static DesktopOptions Unknown(string arg, DesktopOptions options, ref string? error)
    {
        error = $"Unknown option '{arg}'.";
        return options;
    }

    private static float ParseScale(string text, ref string? error)
    {
        // The invariant culture makes "1.5" parse alike under every system locale, while "1,5" is
        // refused. Both bounds are included, and NaN fails the range test.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var scale) && scale is >= 0.25f and <= 8f)
        {
            return scale;
        }

        error ??= $"--scale wants a number from 0.25 to 8, not '{text}'.";
        return 1f;
    }

    private static int ParseCount(string name, string text, int minimum, ref string? error)
    {
        // NumberStyles.None admits digits only, so signs and spaces are refused, as is a number
        // too large for an int.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count >= minimum)
        {
            return count;
        }

        error ??= $"{name} wants a whole number of at least {minimum}, not '{text}'.";
        return minimum;
    }

    private static string ParseLanguage(string text, ref string? error)
    {
        // A culture name only: letters, digits and dashes ("en", "zh-Hans", "ru-RU"), of one of the game's languages.
        var isName = text.Length is > 0 and <= 16 && text.All(c => char.IsAsciiLetterOrDigit(c) || c == '-');
        // Only the part before the first dash is compared, in lower case: "ru-RU" matches as "ru".
        // The text is returned as typed, so callers can receive "RU" or "zh-Hans", not just a
        // listed code.
        if (isName && LanguageCodes.Contains(text.Split('-')[0].ToLowerInvariant()))
        {
            return text;
        }

        error ??= $"Unknown language '{text}': --lang takes one of {string.Join(", ", LanguageCodes)}.";
        return text;
    }

    private static string NonEmpty(string name, string text, ref string? error)
    {
        if (text.Length == 0)
        {
            error ??= $"{name} needs a value.";
        }

        return text;
    }
}
