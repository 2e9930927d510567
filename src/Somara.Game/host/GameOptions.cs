/*
 * Turns the argument list into one GameOptions object that is complete or not made at all. Parse
 * walks the list once, collecting each option in a local that starts at its default; options with
 * a value pull it through Next, and Int checks the whole numbers. A repeated option keeps its last
 * value. The first bad argument ends the reading with an ArgumentException.
 */
using System.Globalization;

namespace Somara.Game.Host;

/// <summary>The command line of the game, read once by the host.</summary>
public sealed class GameOptions
{
    public bool Headless { get; init; }
    public bool Dev { get; init; }
    public string? DataDir { get; init; }
    public DateTime? Clock { get; init; }
    public int? Seed { get; init; }
    /// <summary>
    /// Parse has its own copy of this default and overwrites the one here, so change both together;
    /// the same goes for the 600 bench frames and the 3 seconds.
    /// </summary>
    public int FrameRate { get; init; } = 60;
    public string? ConfigOverrideFile { get; init; }
    /// <summary>"-" for standard input.</summary>
    public string? ScriptFile { get; init; }
    public string? ScreenshotFile { get; init; }
    public double ScreenshotAfterSeconds { get; init; } = 3;
    public bool Bench { get; init; }
    public bool BenchEmpty { get; init; }
    public int BenchFrames { get; init; } = 600;
    public (int Width, int Height)? WindowSize { get; init; }
    /// <summary>
    /// Parse only records the request and reads on, so "--help --bogus" still throws.
    /// </summary>
    public bool Help { get; init; }
    /// <summary>Serve the shipped model bundles over HTTP on 127.0.0.1 at this port, to try the real download path.</summary>
    public int? ServeBundlesPort { get; init; }

    public const string USAGE =
        "usage: Somara.Desktop [--headless] [--dev] [--data-dir DIR] [--clock 2026-03-07T13:05:09] [--seed N]\n" +
        "                      [--frame-rate N] [--config-override FILE] [--script FILE|-]\n" +
        "                      [--screenshot FILE [--after S]] [--bench [--frames N]] [--bench-empty]\n" +
        "                      [--window-size WxH] [--serve-bundles PORT]";

    /// <summary>Reads the arguments; throws <see cref="ArgumentException"/> with a one-line reason on a bad one.</summary>
    public static GameOptions Parse(IReadOnlyList<string> args)
    {
        bool headless = false, dev = false, bench = false, benchEmpty = false, help = false;
        string? dataDir = null, config = null, script = null, shot = null;
        DateTime? clock = null;
        int? seed = null;
        int frameRate = 60, benchFrames = 600;
        double after = 3;
        (int, int)? size = null;
        int? serve = null;

        for (int i = 0; i < args.Count; i++)
        {
            var a = args[i];
            // Takes the following argument and moves the loop index past it, so the loop does not
            // read it again as an option. The value is taken as it stands, even with leading
            // dashes: "--data-dir --dev" gives DataDir "--dev" and leaves Dev false.
            string Next()
            {
                if (i + 1 >= args.Count) throw new ArgumentException($"{a} needs a value");
                return args[++i];
            }
            switch (a)
            {
                case "--headless": headless = true; break;
                case "--dev": dev = true; break;
                case "--bench": bench = true; break;
                case "--bench-empty": benchEmpty = true; break;
                case "--help" or "-h": help = true; break;
                case "--data-dir": dataDir = Next(); break;
                case "--config-override": config = Next(); break;
                case "--script": script = Next(); break;
                case "--screenshot": shot = Next(); break;
                case "--clock":
                    var c = Next();
                    // Text without a zone is read as local time; text with one, such as a trailing
                    // Z, is converted to local time.
                    if (!DateTime.TryParse(c, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var local))
                        throw new ArgumentException($"--clock needs a local date-time like 2026-03-07T13:05:09, not '{c}'");
                    clock = local;
                    break;
                case "--seed": seed = Int(Next(), a, int.MinValue); break;
                case "--frame-rate": frameRate = Int(Next(), a, 1); break;
                case "--frames": benchFrames = Int(Next(), a, 1); break;
                case "--serve-bundles":
                    serve = Int(Next(), a, 1);
                    // Int checks only a lower bound, so the highest port is checked here.
                    if (serve > 65535) throw new ArgumentException("--serve-bundles needs a port from 1 to 65535");
                    break;
                case "--after":
                    var s = Next();
                    // NaN is not below 0, so IsFinite is what rejects it, along with infinity.
                    if (!double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out after) || after < 0 || !double.IsFinite(after))
                        throw new ArgumentException($"--after needs seconds of 0 or more, not '{s}'");
                    break;
                case "--window-size":
                    var w = Next();
                    var parts = w.Split('x', 'X');
                    // The count is tested first so that both indexes exist: "540x960x2" gives
                    // three parts and is refused. Each side may be 100 to 16384, both ends
                    // included.
                    if (parts.Length != 2 || !int.TryParse(parts[0], out var width) || !int.TryParse(parts[1], out var height) || width < 100 || height < 100 || width > 16384 || height > 16384)
                        throw new ArgumentException($"--window-size needs WIDTHxHEIGHT like 540x960, not '{w}'");
                    size = (width, height);
                    break;
                default:
                    throw new ArgumentException($"unknown option '{a}'");
            }
        }
        // Checked after the loop, so only the last value given counts: "--frame-rate 5000
        // --frame-rate 60" is accepted.
        if (frameRate > 1000) throw new ArgumentException("--frame-rate must be 1000 or less");

        return new GameOptions
        {
            Headless = headless, Dev = dev, DataDir = dataDir, Clock = clock, Seed = seed, FrameRate = frameRate,
            ConfigOverrideFile = config, ScriptFile = script, ScreenshotFile = shot, ScreenshotAfterSeconds = after,
            Bench = bench, BenchEmpty = benchEmpty, BenchFrames = benchFrames, WindowSize = size, Help = help,
            ServeBundlesPort = serve,
        };
    }

    /// <summary>
    /// A number too large for an int fails to parse and throws like any other bad text. Passing
    /// int.MinValue as min means no lower bound and shortens the message: "--frames 0" is told "of
    /// 1 or more", "--seed abc" is not.
    /// </summary>
    private static int Int(string text, string option, int min)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) || v < min)
            throw new ArgumentException($"{option} needs a whole number{(min > int.MinValue ? $" of {min} or more" : "")}, not '{text}'");
        return v;
    }
}
