/*
 * Holds the settings of one run as a record and builds it from command-line arguments. Parse
 * starts from the defaults and swaps in a changed copy for each valid option, so a repeated option
 * keeps its last valid value. Bad options only add lines to the error list and a record is still
 * returned, so a caller must check that list before using the result. HostSession then reads the
 * data folder, clock, seed, window size, scenario and frame limit from it. The ranges are enforced
 * in Parse, not by the properties.
 */
using System.Globalization;

namespace Engine.Hosting;

/// <summary>Command-line options shared by the desktop and headless hosts.</summary>
public sealed record HostOptions
{
    /// <summary>Run this many frames, each exactly 1/60 s on every clock, then quit with code 0.</summary>
    public int? Frames { get; init; }

    /// <summary>Write the last frame as PNG here (or frame <see cref="ScreenshotFrame"/>).</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Take the screenshot at this frame instead of the last; a run that stops earlier writes its last frame.</summary>
    public int? ScreenshotFrame { get; init; }

    /// <summary>
    /// Null lets the host choose: HostSession falls back to the default folder, HeadlessHost makes
    /// a temporary one. An unusable folder stops start-up with exit code 2 when it was given here,
    /// 1 when it is the default.
    /// </summary>
    public string? DataDirectory { get; init; }

    /// <summary>
    /// Matched with exact case, and only after the game's Configure has filled the registry, so a
    /// misspelt name passes Parse and fails in HostSession.Start.
    /// </summary>
    public string? Scenario { get; init; }

    public int? Seed { get; init; }

    public int WindowWidth { get; init; } = 1280;

    public int WindowHeight { get; init; } = 720;

    /// <summary>Write a "profile: ..." line of frame timings to player.log at exit.</summary>
    public bool Profile { get; init; }

    /// <summary>--help or -h: print <see cref="Help"/> and exit 0 instead of running.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>
    /// A frame limit implies the simulated clock; HostSession uses this value unless its caller
    /// passes its own, as HeadlessHost does.
    /// </summary>
    public bool Simulated => Frames.HasValue;

    /// <summary>
    /// The largest window side accepted. Past it GL devices cannot back the frame (most stop at 16384) and some
    /// drivers crash outright instead of failing.
    /// </summary>
    public const int MaxWindowSide = 16384;

    public const int MinWindowWidth = 320;

    public const int MinWindowHeight = 240;

    public const string Usage = "Options: --frames N, --screenshot PATH, --screenshot-frame N, --data-dir DIR, --scenario NAME, --seed N, --window WxH, --profile, --help";

    /// <summary>Every option with what it does, for --help.</summary>
    public static readonly string Help = string.Join(Environment.NewLine,
        "Options:",
        "  --frames N          run N frames of exactly 1/60 s each, as fast as possible, then quit",
        "  --screenshot PATH   write the last frame as a PNG file to PATH (its folder is created)",
        "  --screenshot-frame N  write frame N instead of the last one (needs --screenshot)",
        "  --data-dir DIR      folder of prefs.json and player.log (default $XDG_DATA_HOME/Zestrel, else ~/.local/share/Zestrel)",
        "  --scenario NAME     run a scripted scenario instead of the game",
        "  --seed N            seed of the engine's random generator",
        $"  --window WxH        window size in pixels, {MinWindowWidth}x{MinWindowHeight} to {MaxWindowSide}x{MaxWindowSide} (default 1280x720)",
        "  --profile           at exit, write one 'profile:' line of frame timings, sprites and allocation to player.log",
        "  --help, -h          print these options and exit",
        "Exit codes: 0 normal, 1 when start-up, the run or saving failed, 2 for an option that is unknown, malformed or unusable.");

    /// <summary>Parses the options; unknown or malformed ones are listed in <paramref name="errors"/>.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args, out List<string> errors)
    {
        errors = new List<string>();
        var o = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the next argument as the value and moves i past it, so the loop does not read
            // it as an option. An argument starting with "--" is left in place: in "--frames
            // --profile" the count is null and --profile is still parsed. A single dash is
            // accepted, which lets "--seed -5" work.
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }

            switch (arg)
            {
                case "--frames":
                {
                    var v = Value();
                    // TryParse fails on null and on int overflow, so a missing count ends in the
                    // same error as a malformed one.
                    if (int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0) o = o with { Frames = n };
                    else errors.Add($"--frames needs a positive whole number (got '{v}')");
                    break;
                }
                case "--screenshot":
                {
                    var v = Value();
                    if (string.IsNullOrWhiteSpace(v)) errors.Add("--screenshot needs a file path");
                    else o = o with { ScreenshotPath = v };
                    break;
                }
                case "--screenshot-frame":
                {
                    var v = Value();
                    if (int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0) o = o with { ScreenshotFrame = n };
                    else errors.Add($"--screenshot-frame needs a positive whole number (got '{v}')");
                    break;
                }
                case "--data-dir":
                {
                    var v = Value();
                    if (string.IsNullOrWhiteSpace(v)) errors.Add("--data-dir needs a folder");
                    else o = o with { DataDirectory = v };
                    break;
                }
                case "--scenario":
                {
                    var v = Value();
                    if (string.IsNullOrWhiteSpace(v)) errors.Add("--scenario needs a name");
                    else o = o with { Scenario = v };
                    break;
                }
                case "--seed":
                {
                    var v = Value();
                    if (int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) o = o with { Seed = n };
                    else errors.Add($"--seed needs a whole number (got '{v}')");
                    break;
                }
                case "--window":
                {
                    var v = Value();
                    // "1280x720" gives two parts; a missing value gives none and "1x2x3" gives
                    // three, so both end in the format error.
                    var parts = v?.Split('x', 'X') ?? [];
                    if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var w) &&
                        int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var h) && w >= MinWindowWidth && h >= MinWindowHeight)
                    {
                        // The maximum is tested apart from the minimum to give its own message:
                        // 20000x720 gets it, while 100x20000 fails the minimum first and gets the
                        // format error.
                        if (w <= MaxWindowSide && h <= MaxWindowSide) o = o with { WindowWidth = w, WindowHeight = h };
                        else errors.Add($"--window {w}x{h} is larger than any window the game can draw: at most {MaxWindowSide}x{MaxWindowSide}");
                    }
                    else
                    {
                        errors.Add($"--window needs WIDTHxHEIGHT of at least {MinWindowWidth}x{MinWindowHeight} (got '{v}')");
                    }
                    break;
                }
                case "--profile":
                    o = o with { Profile = true };
                    break;
                case "--help":
                case "-h":
                    o = o with { ShowHelp = true };
                    break;
                default:
                    errors.Add($"unknown option '{arg}'");
                    break;
            }
        }
        // Checked after the loop because the two options may come in either order. A rejected
        // --screenshot value also leaves the path null, so it adds this error to its own.
        if (o.ScreenshotFrame.HasValue && o.ScreenshotPath is null) errors.Add("--screenshot-frame needs --screenshot PATH");
        return o;
    }
}
