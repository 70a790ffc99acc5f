/*
 * Turns the argument list into one immutable options record, or into null plus a one-line reason.
 * Parse walks the arguments once, replacing the record with a changed copy for each flag, and
 * checks how flags combine only after the walk, so their order on the command line does not matter
 * to those checks. TryValue and TryInt share the loop index with Parse and move it onto the value
 * they consume. The first problem found ends the parse, so just one is reported.
 */
using System.Globalization;
using Wildmane.Game;

namespace Wildmane;

/// <summary>Reads the command line into <see cref="ProgramOptions"/>, or says what is wrong with it.</summary>
public static class OptionsParser
{
    /// <summary>
    /// Kept by hand: a flag added to the switch in Parse, or a weather added to the table below,
    /// has to be written here too.
    /// </summary>
    public const string Usage =
        "usage: Wildmane [--save-dir DIR] [--seed S] [--headless --seconds N [--realtime]] [--frames N [--screenshot FILE.png] [--measure-from FRAME]] [--screenshot-at FRAME:FILE.png]... [--input FILE] [--audio-out FILE.wav] [--wild-in-view N] [--width W --height H] [--weather normal|clear|storm|snowstorm|sandstorm|heatwave] [--clock YYYY-MM-DD[THH:MM]] [--empty-window]";

    /// <summary>
    /// Exact forms, the T being a literal letter. A date alone gives midnight of that day.
    /// </summary>
    private static readonly string[] ClockForms = ["yyyy-MM-dd", "yyyy-MM-dd'T'HH:mm"];

    /// <summary>
    /// Names match case-sensitively, so "Storm" is refused. The refusal message lists these keys,
    /// so a new entry shows up there by itself.
    /// </summary>
    private static readonly Dictionary<string, WeatherBranch> Weathers = new(StringComparer.Ordinal)
    {
        ["normal"] = WeatherBranch.Normal,
        ["clear"] = WeatherBranch.Clear,
        ["storm"] = WeatherBranch.RainStorm,
        ["snowstorm"] = WeatherBranch.Snowstorm,
        ["sandstorm"] = WeatherBranch.Sandstorm,
        ["heatwave"] = WeatherBranch.Heatwave,
    };

    /// <summary>The options, or null with the reason in <paramref name="error"/>.</summary>
    public static ProgramOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        var options = new ProgramOptions();
        // Tells "--seconds 0", which is accepted, from no --seconds at all; the number alone could
        // not.
        bool secondsGiven = false;
        error = "";
        // A flag given twice keeps its last value, except --screenshot-at, which adds up.
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            switch (flag)
            {
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--realtime":
                    options = options with { Realtime = true };
                    break;
                case "--empty-window":
                    options = options with { EmptyWindow = true };
                    break;
                case "--seconds":
                    if (!TryValue(args, ref i, out string seconds, ref error)) return null;
                    // Written as !(s >= 0) because NaN parses as a number and fails every
                    // comparison: s < 0 would let it through. Infinity is refused as well, since
                    // the headless run computes its frame count from this value.
                    if (!double.TryParse(seconds, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) || !(s >= 0) || double.IsInfinity(s))
                        return Fail($"--seconds needs a number of seconds, not '{seconds}'", out error);
                    options = options with { Seconds = s };
                    secondsGiven = true;
                    break;
                case "--save-dir":
                    if (!TryValue(args, ref i, out string dir, ref error)) return null;
                    options = options with { SaveDir = dir };
                    break;
                case "--screenshot":
                    if (!TryValue(args, ref i, out string file, ref error)) return null;
                    options = options with { Screenshot = file };
                    break;
                case "--screenshot-at":
                    if (!TryValue(args, ref i, out string at, ref error)) return null;
                    if (ReadFrameScreenshot(at) is not { } shot) return Fail($"--screenshot-at needs FRAME:FILE with a frame of at least 1, not '{at}'", out error);
                    // Builds a new list with the shot at the end, so shots stay in command-line
                    // order.
                    options = options with { ScreenshotsAt = [.. options.ScreenshotsAt, shot] };
                    break;
                case "--input":
                    if (!TryValue(args, ref i, out string script, ref error)) return null;
                    options = options with { InputFile = script };
                    break;
                case "--audio-out":
                    if (!TryValue(args, ref i, out string wav, ref error)) return null;
                    options = options with { AudioOut = wav };
                    break;
                case "--weather":
                    if (!TryValue(args, ref i, out string weather, ref error)) return null;
                    if (!Weathers.TryGetValue(weather, out var branch))
                        return Fail($"--weather needs one of {string.Join(", ", Weathers.Keys)}, not '{weather}'", out error);
                    options = options with { Weather = branch };
                    break;
                case "--clock":
                    if (!TryValue(args, ref i, out string clock, ref error)) return null;
                    if (!DateTime.TryParseExact(clock, ClockForms, CultureInfo.InvariantCulture, DateTimeStyles.None, out var start))
                        return Fail($"--clock needs a date YYYY-MM-DD or a date and time YYYY-MM-DDTHH:MM, not '{clock}'", out error);
                    options = options with { Clock = start };
                    break;
                case "--seed":
                    // With int.MinValue as the least value, any int passes, negative ones
                    // included.
                    if (!TryInt(args, ref i, int.MinValue, out int seed, ref error)) return null;
                    options = options with { Seed = seed };
                    break;
                case "--frames":
                    if (!TryInt(args, ref i, 1, out int frames, ref error)) return null;
                    options = options with { Frames = frames };
                    break;
                case "--measure-from":
                    if (!TryInt(args, ref i, 1, out int first, ref error)) return null;
                    options = options with { MeasureFrom = first };
                    break;
                case "--wild-in-view":
                    // The least value of 1 lets the windowed check below read "greater than 0" as
                    // "was given".
                    if (!TryInt(args, ref i, 1, out int wild, ref error)) return null;
                    options = options with { WildInView = wild };
                    break;
                case "--width":
                    if (!TryInt(args, ref i, 1, out int width, ref error)) return null;
                    options = options with { Width = width };
                    break;
                case "--height":
                    if (!TryInt(args, ref i, 1, out int height, ref error)) return null;
                    options = options with { Height = height };
                    break;
                default:
                    return Fail($"unknown option '{flag}'", out error);
            }
        }

        // From here on, single values are known to be good and only combinations are judged.
        if (options.Headless && !secondsGiven) return Fail("--headless needs --seconds N", out error);
        if (!options.Headless && (secondsGiven || options.Realtime)) return Fail("--seconds and --realtime go with --headless", out error);
        // Gathers the flags that make sense only with a window. --measure-from is not among them
        // but cannot slip past: with --headless, either --frames is refused here or its absence is
        // refused further down.
        bool windowed = options.Frames is not null || options.Screenshot is not null || options.ScreenshotsAt.Count > 0
            || options.InputFile is not null || options.EmptyWindow || options.WildInView > 0;
        if (options.Headless && windowed)
            return Fail("--headless has no window for --frames, --screenshot, --screenshot-at, --input, --wild-in-view or --empty-window", out error);
        if (options.Screenshot is not null && options.Frames is null) return Fail("--screenshot needs --frames N", out error);
        if (options.MeasureFrom is not null && options.Frames is null) return Fail("--measure-from needs --frames N", out error);
        // Measuring from the last frame itself is allowed: 100 with --frames 100 passes, 101 does
        // not.
        if (options.MeasureFrom > options.Frames) return Fail($"--measure-from {options.MeasureFrom} is after the last frame {options.Frames}", out error);
        // Without --frames the comparison with null is false, so timed screenshots are also
        // allowed in a run with no set end. The first offender in command-line order is named.
        if (options.ScreenshotsAt.FirstOrDefault(s => s.Frame > options.Frames) is { } late)
            return Fail($"--screenshot-at {late.Frame} is after the last frame {options.Frames}", out error);
        return options;
    }

    /// <summary>
    /// Splits at the first colon, so the file name may hold more of them: "12:a:b.png" gives frame
    /// 12 and file "a:b.png". Returns null for anything malformed and leaves the wording to the
    /// caller.
    /// </summary>
    private static FrameScreenshot? ReadFrameScreenshot(string text)
    {
        int colon = text.IndexOf(':', StringComparison.Ordinal);
        // A colon in last place means an empty file name. An empty frame, as in ":a.png", gets
        // past this line and fails to parse as a number.
        if (colon < 0 || colon == text.Length - 1) return null;
        // Digits only: a sign or a space makes the parse fail.
        bool read = int.TryParse(text.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out int frame);
        return read && frame >= 1 ? new FrameScreenshot(frame, text[(colon + 1)..]) : null;
    }

    /// <summary>
    /// On success i rests on the value, and the loop's own increment then steps to the next flag.
    /// On failure i stays on the flag.
    /// </summary>
    private static bool TryValue(IReadOnlyList<string> args, ref int i, out string value, ref string error)
    {
        // A following "--" word counts as the next flag, so "--save-dir --headless" reports a
        // missing value instead of swallowing --headless. A single dash passes, which negative
        // seeds rely on.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = "";
            error = $"{args[i]} needs a value";
            return false;
        }

        value = args[++i];
        return true;
    }

    private static bool TryInt(IReadOnlyList<string> args, ref int i, int least, out int value, ref string error)
    {
        // Taken before TryValue moves i, as the message below must name the flag and not its
        // value.
        string flag = args[i];
        if (!TryValue(args, ref i, out string text, ref error))
        {
            value = 0;
            return false;
        }

        // A number too large for an int fails the parse and gets the same message as text that is
        // no number.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) || value < least)
        {
            error = least > int.MinValue ? $"{flag} needs a whole number of at least {least}, not '{text}'" : $"{flag} needs a whole number, not '{text}'";
            return false;
        }

        return true;
    }

    /// <summary>
    /// Sets the reason and returns null in one expression, so a check in Parse can refuse with a
    /// single return.
    /// </summary>
    private static ProgramOptions? Fail(string reason, out string error)
    {
        error = reason;
        return null;
    }
}
