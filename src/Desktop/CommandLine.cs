/*
 * Turns the argument list into an immutable set of options or a one-sentence reason for refusing
 * it. Parse walks the arguments left to right, looks each name up in the Flags table and lets that
 * row's delegate return a changed copy of the options. The number parsers throw FormatException,
 * which Parse catches and turns into a refusal like its own. Rules that involve several flags are
 * checked after the loop, so the order in which they were typed does not matter.
 */
using System.Globalization;

namespace HallMonitor.Desktop;

/// <summary>The outcome of reading the command line: options, or the reason they were refused.</summary>
public readonly record struct ParsedCommandLine(GameOptions Options, string? Error)
{
    /// <summary>
    /// Check this before reading Options: a refusal carries default options, not the flags read
    /// before the error.
    /// </summary>
    public bool IsValid => Error is null;
}

/// <summary>Reads the program's flags. Each flag is given once at most, except the repeatable ones; values follow their flag.</summary>
public static class CommandLine
{
    /// <summary>
    /// Written by hand beside the Flags table, so a flag added, renamed or removed there has to be
    /// changed here too.
    /// </summary>
    public const string Usage = """
        Usage: HallMonitor [options]

          --headless         run without a window (nothing is drawn or heard)
          --frames N         stop after N frames (N >= 1)
          --scene NAME       start in this scene instead of the first one
          --screenshot FILE  save the last frame to a PNG file (windowed only)
          --data-dir DIR     keep saves and logs in DIR instead of the per-user data folder
          --seed N           seed the game's random source (a whole number)
          --frame-time S     advance S seconds of game time each frame, whatever the real time
                             (repeatable window runs; headless the default is 1/60)
          --dump-audio FILE  write the sound of the run to a WAV file (headless only)
          --record FILE      write every input of the run, with its scene, seed and frame
                             time, to FILE (the frame time is 1/60 unless given)
          --replay FILE      play FILE's inputs back in its scene, seed and frame time, headless
                             or in the window; stops a second after the last input unless
                             --frames says otherwise
          --show-fps         draw the frames-per-second counter
          --dev-tools        developer keys: P pauses and resumes, A and I save screen captures
          --no-ads           show no ads; rewards are paid at once
          --probe-url URL    probe URL in the connection check instead of the built-in
                             addresses; give it again for more (tried in order)
          --help             print this text and exit
        """;

    /// <summary>
    /// Returns a changed copy and leaves the record passed in alone. A value it cannot read must be
    /// reported as a FormatException, the only exception Parse catches.
    /// </summary>
    private delegate GameOptions Apply(GameOptions options, string value);

    private sealed record Flag(bool TakesValue, Apply Set, bool Repeatable = false);

    /// <summary>
    /// Names match exactly, case included, so "--Headless" is an unknown option. The repeatable
    /// --probe-url row appends to the list so far, keeping the order given, where the other rows
    /// overwrite.
    /// </summary>
    private static readonly Dictionary<string, Flag> Flags = new(StringComparer.Ordinal)
    {
        ["--headless"] = new(false, (o, _) => o with { Headless = true }),
        ["--show-fps"] = new(false, (o, _) => o with { ShowFps = true }),
        ["--dev-tools"] = new(false, (o, _) => o with { DevTools = true }),
        ["--no-ads"] = new(false, (o, _) => o with { NoAds = true }),
        ["--help"] = new(false, (o, _) => o with { ShowHelp = true }),
        ["--frames"] = new(true, (o, v) => o with { Frames = ParseInt("--frames", v, minimum: 1) }),
        ["--seed"] = new(true, (o, v) => o with { Seed = ParseInt("--seed", v, minimum: int.MinValue) }),
        ["--frame-time"] = new(true, (o, v) => o with { FrameTime = ParseSeconds("--frame-time", v) }),
        ["--scene"] = new(true, (o, v) => o with { Scene = v }),
        ["--screenshot"] = new(true, (o, v) => o with { ScreenshotPath = v }),
        ["--data-dir"] = new(true, (o, v) => o with { DataFolder = v }),
        ["--dump-audio"] = new(true, (o, v) => o with { DumpAudioPath = v }),
        ["--record"] = new(true, (o, v) => o with { RecordPath = v }),
        ["--replay"] = new(true, (o, v) => o with { ReplayPath = v }),
        ["--probe-url"] = new(true, (o, v) => o with { ProbeUrls = [.. o.ProbeUrls ?? [], v] }, Repeatable: true),
    };

    public static ParsedCommandLine Parse(IReadOnlyList<string> args)
    {
        var options = new GameOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (!Flags.TryGetValue(name, out var flag))
            {
                return Refuse($"unknown option '{name}'");
            }

            // Add returns false the second time a name appears, so "--seed 1 --seed 2" is refused
            // while a second --probe-url passes.
            if (!seen.Add(name) && !flag.Repeatable)
            {
                return Refuse($"{name} is given more than once");
            }

            var value = "";
            if (flag.TakesValue)
            {
                // Two leading dashes mark the next flag, so "--scene --headless" counts as a
                // missing value. A single dash is let through, which keeps "--seed -5" working.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return Refuse($"{name} needs a value");
                }

                // Steps onto the value so that the loop's own increment lands on the next flag:
                // with "--frames 10 --headless", i goes from 0 to 1 here, then to 2.
                value = args[++i];
                if (string.IsNullOrWhiteSpace(value))
                {
                    return Refuse($"{name} needs a value");
                }
            }

            try
            {
                options = flag.Set(options, value);
            }
            catch (FormatException e)
            {
                return Refuse(e.Message);
            }
        }

        if (options.DumpAudioPath is not null && !options.Headless)
        {
            return Refuse("--dump-audio works only with --headless");
        }

        // These are compared with null, so an explicit "--seed 0" still counts as given and
        // conflicts with the recording.
        if (options.ReplayPath is not null && (options.Scene is not null || options.Seed is not null || options.FrameTime is not null || options.RecordPath is not null))
        {
            return Refuse("--replay takes its scene, seed and frame time from its file; leave out --scene, --seed, --frame-time and --record");
        }

        return new(options, null);
    }

    private static ParsedCommandLine Refuse(string error) => new(new GameOptions(), error);

    private static float ParseSeconds(string name, string value)
    {
        // Only digits and a decimal point are allowed, so "1e-2" and "-0.5" fail here, as does
        // "0,5" in any locale. TryParse still accepts "NaN", which would slip through the range
        // test below because its comparisons are false; IsFinite stops it.
        if (!float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds) || !float.IsFinite(seconds))
        {
            throw new FormatException($"{name} needs a number of seconds, not '{value}'");
        }

        if (seconds is <= 0f or > 1f)
        {
            throw new FormatException($"{name} must be above 0 and at most 1 second, not {value}");
        }

        return seconds;
    }

    private static int ParseInt(string name, string value, int minimum)
    {
        // A number outside the int range, such as 3000000000, also fails here and gets the "whole
        // number" message.
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            throw new FormatException($"{name} needs a whole number, not '{value}'");
        }

        if (number < minimum)
        {
            throw new FormatException($"{name} must be at least {minimum}, not {number}");
        }

        return number;
    }
}
