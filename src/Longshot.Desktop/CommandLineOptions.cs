using System.Globalization;
using Longshot.Game.Autoplay;
using Longshot.Game.Core;

namespace Longshot.Desktop;

/// <summary>The game's command line. Unknown options and bad values are errors, reported in <see cref="Error"/>.</summary>
public sealed class CommandLineOptions
{
    public string? DataDir { get; private set; }
    public string? Language { get; private set; }
    public string? OsDescription { get; private set; }
    public int? Map { get; private set; }
    public int? Level { get; private set; }
    public string? Ads { get; private set; }
    public string? ShowAd { get; private set; }
    public int? Seed { get; private set; }
    public bool Autoplay { get; private set; }
    public bool Headless { get; private set; }
    public string? Report { get; private set; }
    public string? Screenshot { get; private set; }
    public int? Frames { get; private set; }
    public string? Script { get; private set; }
    public bool Bench { get; private set; }

    /// <summary>The speakers play a steady test tone instead of the game's sound, for recording the output.</summary>
    public bool AudioTone { get; private set; }
    public bool Showcase { get; private set; }
    public string? Quality { get; private set; }
    public int? WindowWidth { get; private set; }
    public int? WindowHeight { get; private set; }
    public bool Help { get; private set; }

    /// <summary>The local date and time the game's calendar starts at.</summary>
    public DateTime? Clock { get; private set; }

    /// <summary>Throw an unhandled exception once the first scene runs, to check the crash log.</summary>
    public bool Crash { get; private set; }

    /// <summary>The window to open over its scene, for a look.</summary>
    public UIType? Open { get; private set; }

    /// <summary>Why the command line was refused, or null when it was fine.</summary>
    public string? Error { get; private set; }

    public const string Usage = """
        Usage: Longshot.Desktop [options]
          --data-dir DIR          where progress, logs and screenshots live
          --language LANG         en | zh-Hans | zh-Hant | ja | pt
          --os-description TEXT   pretend to run on this operating system
          --map N --level N       start a battle at once (map 1-4, level 1-40)
          --ads MODE              fill | nofill | fail | slow
          --show-ad FORMAT        rewarded | interstitial | banner: show that ad once it is loaded (banner: under the
                                  loading window of a lobby reload)
          --seed N                seed the random numbers
          --autoplay              a bot plays
          --headless              no window; fixed 1/60 s steps
          --frames N              stop after N frames
          --report FILE           write a JSON summary of each battle
          --screenshot FILE       write frame N (--frames) as a PNG and exit
          --script FILE           run steps (click NAME, key KEY, type TEXT, wait S, waitfor NAME [S], screenshot FILE, quit)
                                  against the live game
          --audio-tone            the speakers play a steady test tone in place of the game's sound (which still runs),
                                  so that a recording of the output shows every gap (bench/audio-gaps.sh)
          --bench                 run uncapped for 10 s (a battle plays itself) and print frame statistics
          --showcase              open the engine showcase instead of the game
          --window WxH            open the window at this size (default 1334x750)
          --quality LEVEL         low | medium (default) | high (smooths edges with multisampling)
          --clock DATE[THH:MM[:SS]] start the game's calendar at this local date and time (1971-01-01 to 2037-12-31),
                                  for the once-a-day rewards
          --open NAME             open one window over its scene: Setting, QuitGame, Settlement, ... (any window
                                  name; windows of both places open over a battle when --map or --level is given)
          --crash                 throw an unhandled exception once the first scene runs (checks the crash log)
        """;

    private static readonly string[] Languages = { "en", "zh-Hans", "zh-Hant", "ja", "pt" };
    private static readonly string[] AdModes = { "fill", "nofill", "fail", "slow" };
    public static readonly string[] QualityLevels = { "low", "medium", "high", "ultra" };

    private const int MinimumWindowWidth = 320;
    private const int MinimumWindowHeight = 180;
    private const int MaximumWindowSize = 16384;

    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLineOptions();
        for (int i = 0; i < args.Count && options.Error is null; i++)
        {
            string arg = args[i];
            string? Value()
            {
                if (i + 1 < args.Count) return args[++i];
                options.Error = $"{arg} needs a value";
                return null;
            }
            int? Number(int min, int max)
            {
                var text = Value();
                if (text is null) return null;
                if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max) return n;
                options.Error = $"{arg} must be a whole number from {min} to {max}, not '{text}'";
                return null;
            }
            string? Folder()
            {
                var text = Value();
                if (text is null || !string.IsNullOrWhiteSpace(text)) return text;
                options.Error = $"{arg} needs a folder, not an empty value";
                return null;
            }
            string? OneOf(string[] allowed)
            {
                var text = Value();
                if (text is null || allowed.Contains(text)) return text;
                options.Error = $"{arg} must be one of {string.Join(", ", allowed)}, not '{text}'";
                return null;
            }

            switch (arg)
            {
                case "--data-dir": options.DataDir = Folder(); break;
                case "--language": options.Language = OneOf(Languages); break;
                case "--os-description": options.OsDescription = Value(); break;
                case "--map": options.Map = Number(1, HeadlessBattleOptions.MapCount); break;
                case "--level": options.Level = Number(1, HeadlessBattleOptions.LevelCount); break;
                case "--ads": options.Ads = OneOf(AdModes); break;
                case "--show-ad": options.ShowAd = OneOf(AdLook.Formats); break;
                case "--seed": options.Seed = Number(int.MinValue, int.MaxValue); break;
                case "--autoplay": options.Autoplay = true; break;
                case "--headless": options.Headless = true; break;
                case "--report": options.Report = Value(); break;
                case "--screenshot": options.Screenshot = Value(); break;
                case "--frames": options.Frames = Number(1, int.MaxValue); break;
                case "--script": options.Script = Value(); break;
                case "--bench": options.Bench = true; break;
                case "--audio-tone": options.AudioTone = true; break;
                case "--showcase": options.Showcase = true; break;
                case "--window": options.ReadWindowSize(arg, Value()); break;
                case "--quality": options.Quality = OneOf(QualityLevels); break;
                case "--open": options.ReadWindow(arg, Value()); break;
                case "--clock": options.ReadClock(arg, Value()); break;
                case "--crash": options.Crash = true; break;
                case "--help" or "-h": options.Help = true; break;
                default: options.Error = $"unknown option '{arg}'"; break;
            }
        }
        return options;
    }

    /// <summary>Every window <c>--open</c> takes, by name.</summary>
    public static IEnumerable<UIType> OpenableWindows => Enum.GetValues<UIType>().Where(type => type != UIType.UnKnown);

    private void ReadWindow(string arg, string? text)
    {
        if (text is null) return;
        foreach (var window in OpenableWindows)
        {
            if (!string.Equals(window.ToString(), text, StringComparison.OrdinalIgnoreCase)) continue;
            Open = window;
            return;
        }
        Error = $"{arg} must name a window ({string.Join(", ", OpenableWindows)}), not '{text}'";
    }

    // Claims are saved as 32-bit Unix times, so the calendar stays where they can count.
    private static readonly DateTime EarliestClock = new(1971, 1, 1);
    private static readonly DateTime LatestClock = new(2037, 12, 31, 23, 59, 59);
    private static readonly string[] ClockFormats = { "yyyy-MM-dd", "yyyy-MM-ddTHH:mm", "yyyy-MM-ddTHH:mm:ss", "yyyy-MM-dd HH:mm", "yyyy-MM-dd HH:mm:ss" };

    private void ReadClock(string arg, string? text)
    {
        if (text is null) return;
        if (DateTime.TryParseExact(text, ClockFormats, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var clock)
            && clock >= EarliestClock && clock <= LatestClock)
        {
            Clock = DateTime.SpecifyKind(clock, DateTimeKind.Local);
            return;
        }
        Error = $"{arg} must be a local date or date-time from 1971-01-01 to 2037-12-31 (2027-01-05 or 2027-01-05T09:30), not '{text}'";
    }

    private void ReadWindowSize(string arg, string? text)
    {
        if (text is null) return;
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= MinimumWindowWidth and <= MaximumWindowSize && height is >= MinimumWindowHeight and <= MaximumWindowSize)
        {
            WindowWidth = width;
            WindowHeight = height;
            return;
        }
        Error = $"{arg} must be WIDTHxHEIGHT from {MinimumWindowWidth}x{MinimumWindowHeight} to {MaximumWindowSize}x{MaximumWindowSize}, not '{text}'";
    }
}
