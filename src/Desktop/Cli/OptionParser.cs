/*
 * Folds the arguments from left to right into an Options value, each flag yielding a changed copy,
 * so the last value of a repeated flag wins, while clicks add up in a side list. The helpers
 * report bad input by throwing FormatException, which Parse catches and returns as the error, so
 * the first bad argument ends parsing. Flags may come in any order, so ReplayConflict can check
 * combinations only after the loop, once the clicks have joined the options.
 */
using System.Globalization;

namespace FixShine.Desktop.Cli;

/// <summary>Parses the command line into <see cref="Options"/>; any error names the offending flag.</summary>
public static class OptionParser
{
    const int MinWindowSide = 100;
    const int MaxWindowSide = 16384;

    /// <summary>The options, or an error message when the command line is not understood.</summary>
    public static (Options? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        var clicks = new List<ClickRequest>();
        for (int i = 0; i < args.Count; i++)
        {
            var (flag, inline) = Split(args[i]);
            // Moving i on here makes the loop skip the argument just consumed. A next argument
            // starting with "--" counts as a missing value, so "--seed --mute" fails while "--seed
            // -5" works; the inline form "--scene=--x" is not checked this way.
            string Value()
            {
                if (inline != null) return inline;
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new FormatException($"{flag} needs a value");
                return args[++i];
            }
            try
            {
                // Asking for help only sets a flag: parsing goes on, and a bad argument after it
                // still returns an error instead of options.
                o = flag switch
                {
                    "--data-dir" => o with { DataDir = Folder(flag, Value()) },
                    "--no-ads" => o with { NoAds = true },
                    "--mute" => o with { Mute = true },
                    "--window" => WithWindow(o, Value()),
                    "--fullscreen" => o with { Fullscreen = true },
                    "--reset-progress" => o with { ResetProgress = true },
                    "--verbose" => o with { Verbose = true },
                    "--headless" => o with { Headless = true },
                    "--autoplay" => o with { Autoplay = true },
                    "--until" => o with { Until = ParseUntil(Value()) },
                    "--scene" => o with { Scene = Value() },
                    "--frames" => o with { Frames = PositiveInt(flag, Value()) },
                    "--screenshots" => o with { ScreenshotsDir = Folder(flag, Value()) },
                    "--seed" => o with { Seed = Int(flag, Value()) },
                    "--click" => AddClick(o, clicks, Value()),
                    "--record" => o with { RecordFile = Value() },
                    "--replay" => o with { ReplayFile = Value() },
                    "-h" or "--help" => o with { Help = true },
                    _ => throw new FormatException($"unknown option {args[i]}"),
                };
                // A switch never calls Value(), so inline text would be dropped unnoticed:
                // "--mute=false" is refused here rather than muting.
                if (inline != null && IsSwitch(flag)) throw new FormatException($"{flag} takes no value");
            }
            catch (FormatException e) { return (null, e.Message); }
        }
        o = o with { Clicks = clicks };
        return ReplayConflict(o) is { } conflict ? (null, conflict) : (o, null);
    }

    // A replay's start (seed, scene, save, ads) and input come from its file; flags that would change them are refused.
    static string? ReplayConflict(Options o)
    {
        if (o.ReplayFile == null) return null;
        // Collects the clashes before answering, so that one message names them together.
        var clashes = new List<string>();
        if (o.Autoplay) clashes.Add("--autoplay");
        if (o.RecordFile != null) clashes.Add("--record");
        if (o.Scene != null) clashes.Add("--scene");
        if (o.ResetProgress) clashes.Add("--reset-progress");
        if (o.NoAds) clashes.Add("--no-ads");
        if (o.Clicks.Count > 0) clashes.Add("--click");
        return clashes.Count == 0 ? null
            : $"--replay takes its seed, scene, save, ads and input from the recording; drop {string.Join(", ", clashes)}";
    }

    /// <summary>
    /// Keep in step with the arms in Parse that do not call Value(); a switch missing here would
    /// accept and ignore "=text".
    /// </summary>
    static bool IsSwitch(string flag) => flag is "--no-ads" or "--mute" or "--fullscreen" or "--reset-progress"
        or "--verbose" or "--headless" or "--autoplay" or "-h" or "--help";

    // "--flag=value" is accepted as well as "--flag value".
    static (string Flag, string? Inline) Split(string arg)
    {
        var eq = arg.IndexOf('=');
        // Only the first '=' splits, so "--scene=a=b" gives "a=b". "--scene=" gives an empty
        // value, not null, so Value() does not take the next argument instead. With no name before
        // the sign, "--=x" stays whole and ends as an unknown option.
        return arg.StartsWith("--", StringComparison.Ordinal) && eq > 2 ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
    }

    static Options WithWindow(Options o, string value)
    {
        var parts = value.ToLowerInvariant().Split('x');
        // NumberStyles.None allows digits only, so signs, spaces and numbers too big for an int
        // get the format message, not the range one.
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h))
            throw new FormatException($"--window wants WIDTHxHEIGHT, e.g. 540x960 (got \"{value}\")");
        if (w < MinWindowSide || h < MinWindowSide || w > MaxWindowSide || h > MaxWindowSide)
            throw new FormatException($"--window sides must be {MinWindowSide}..{MaxWindowSide} pixels (got {value})");
        return o with { WindowWidth = w, WindowHeight = h, WindowSizeGiven = true };
    }

    /// <summary>
    /// Matched case-sensitively, unlike the 'x' in --window.
    /// </summary>
    static UntilState ParseUntil(string value) => value switch
    {
        "car-complete" => UntilState.CarComplete,
        "bus-complete" => UntilState.BusComplete,
        "cycle" => UntilState.Cycle,
        _ => throw new FormatException($"--until wants car-complete, bus-complete or cycle (got \"{value}\")"),
    };

    /// <summary>
    /// Returns the options unchanged to fit the switch in Parse; the result goes into the list.
    /// </summary>
    static Options AddClick(Options o, List<ClickRequest> clicks, string value)
    {
        // The last '@' splits, so "A@B@2" is the path "A@B" at 2 seconds.
        var at = value.LastIndexOf('@');
        var path = at < 0 ? value : value[..at];
        var seconds = ClickRequest.DefaultSeconds;
        // Without an '@' the parse is skipped and the default seconds stand. NaN passes the "below
        // 0" test, so the finite check is what stops it.
        if (at >= 0 && (!float.TryParse(value[(at + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out seconds)
                        || seconds < 0 || !float.IsFinite(seconds)))
            throw new FormatException($"--click wants PATH@SECONDS, e.g. Canvas/Settings@3 (got \"{value}\")");
        if (path.Length == 0 || path.Split('/').Any(p => p.Length == 0))
            throw new FormatException($"--click wants a hierarchy path such as Canvas/Settings (got \"{value}\")");
        clicks.Add(new ClickRequest(path, seconds));
        return o;
    }

    // An empty name would quietly mean the current folder, or the real per-user one.
    static string Folder(string flag, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new FormatException($"{flag} wants a folder (got an empty name)") : value;

    static int Int(string flag, string value) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n : throw new FormatException($"{flag} wants a whole number (got \"{value}\")");

    static int PositiveInt(string flag, string value) =>
        Int(flag, value) is var n && n > 0 ? n : throw new FormatException($"{flag} wants a number above 0 (got \"{value}\")");
}
