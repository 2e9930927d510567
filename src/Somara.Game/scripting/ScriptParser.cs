/*
 * Turns play-script text into ScriptCommand values. ParseLine cuts the comment, splits the rest
 * into words and looks the first one up in s_kinds; Check then tests the count and form of the
 * arguments for that kind and throws ScriptError at the first mismatch. Parse does this for a
 * whole text and so yields either the full list or an exception. The arguments stay strings:
 * numbers parsed here are thrown away, and ScriptRunner parses the same text again, relying on
 * these checks.
 */
using System.Globalization;

namespace Somara.Game.Scripting;

/// <summary>
/// Reads play scripts: one command a line, '#' starts a comment, blank lines are skipped.
/// Shapes are checked here so a bad line fails before any frame runs for it.
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// Matching is ordinal, so 'Wait' is an unknown command. A new command needs an entry here, a
    /// case in Check (which has no default, so a kind without one passes unchecked) and a case in
    /// ScriptRunner.Execute.
    /// </summary>
    private static readonly Dictionary<string, ScriptCommandKind> s_kinds = new(StringComparer.Ordinal)
    {
        ["wait"] = ScriptCommandKind.Wait,
        ["frames"] = ScriptCommandKind.Frames,
        ["clock"] = ScriptCommandKind.Clock,
        ["background"] = ScriptCommandKind.Background,
        ["foreground"] = ScriptCommandKind.Foreground,
        ["quit"] = ScriptCommandKind.Quit,
        ["restart"] = ScriptCommandKind.Restart,
        ["tap"] = ScriptCommandKind.Tap,
        ["tap3d"] = ScriptCommandKind.Tap3d,
        ["drag"] = ScriptCommandKind.Drag,
        ["key"] = ScriptCommandKind.Key,
        ["sdk"] = ScriptCommandKind.Sdk,
        ["dev"] = ScriptCommandKind.Dev,
        ["state"] = ScriptCommandKind.State,
        ["prefs"] = ScriptCommandKind.Prefs,
        ["ui"] = ScriptCommandKind.Ui,
        ["screenshot"] = ScriptCommandKind.Screenshot,
        ["log"] = ScriptCommandKind.Log,
    };

    private static readonly Dictionary<string, string[]> s_sdkValues = new(StringComparer.Ordinal)
    {
        ["rewarded"] = new[] { "on", "off" },
        ["interstitial"] = new[] { "on", "off" },
        ["video"] = new[] { "watched", "skipped", "fail" },
        ["purchase"] = new[] { "success", "cancel", "fail" },
        ["internet"] = new[] { "on", "off" },
    };

    /// <summary>Parses one line; null for a blank or comment line.</summary>
    public static ScriptCommand? ParseLine(string rawLine, int lineNumber)
    {
        var text = StripComment(rawLine).Trim();
        if (text.Length == 0) return null;

        // A null separator splits on any whitespace and empty entries are dropped, so a run of
        // spaces or tabs counts as one gap. The text is not empty here, so parts[0] exists.
        var parts = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (!s_kinds.TryGetValue(parts[0], out var kind))
            throw new ScriptError(lineNumber, $"unknown command '{parts[0]}'");

        // One argument per word at first. The four kinds below fold everything after the command
        // word into a single argument, so 'tap Menu/Big Button' yields 'Menu/Big Button' and Check
        // can refuse them just for a missing argument.
        var args = parts.Skip(1).ToArray();
        // a node path may contain spaces in a name ("English" buttons do not, but keep the rest of the line)
        if (kind is ScriptCommandKind.Tap or ScriptCommandKind.Ui or ScriptCommandKind.Screenshot or ScriptCommandKind.Prefs)
            args = args.Length == 0 ? args : new[] { text.Substring(parts[0].Length).Trim() };

        Check(kind, args, lineNumber);
        return new ScriptCommand(lineNumber, kind, args);
    }

    public static IReadOnlyList<ScriptCommand> Parse(string script)
    {
        var list = new List<ScriptCommand>();
        var lines = script.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Blank and comment lines still count, so i + 1 makes an error name the line as an
            // editor shows it.
            var command = ParseLine(lines[i], i + 1);
            if (command != null) list.Add(command);
        }
        return list;
    }

    private static string StripComment(string line)
    {
        // The first '#' ends the line even inside an argument: 'tap Menu#2' becomes 'tap Menu'.
        int hash = line.IndexOf('#');
        return hash < 0 ? line : line.Substring(0, hash);
    }

    private static void Check(ScriptCommandKind kind, string[] args, int line)
    {
        switch (kind)
        {
            case ScriptCommandKind.Wait:
                Count(args, 1, 1, line, "wait S");
                var s = Num(args[0], line, "seconds");
                if (s < 0) throw new ScriptError(line, "wait needs a number of seconds of 0 or more");
                break;
            case ScriptCommandKind.Frames:
                Count(args, 1, 1, line, "frames N");
                // NumberStyles.None takes digits alone: '-1', '+5' and '1.5' fail, and so does a
                // number above int.MaxValue.
                if (!int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out _))
                    throw new ScriptError(line, $"frames needs a whole number of frames, not '{args[0]}'");
                break;
            case ScriptCommandKind.Clock:
                Count(args, 1, 1, line, "clock +S | clock -S | clock ISO");
                var a = args[0];
                // A leading sign marks a shift in seconds and is cut off before the number check;
                // ScriptRunner.MoveClock applies it. Anything else must parse as a date-time.
                if (a.StartsWith('+') || a.StartsWith('-')) Num(a.Substring(1), line, "seconds");
                else if (!TryParseClock(a, out _)) throw new ScriptError(line, $"clock needs +S, -S or a local date-time like 2026-03-07T13:05:09, not '{a}'");
                break;
            case ScriptCommandKind.Background:
            case ScriptCommandKind.Foreground:
            case ScriptCommandKind.Quit:
            case ScriptCommandKind.Restart:
            case ScriptCommandKind.State:
            case ScriptCommandKind.Log:
                Count(args, 0, 0, line, kind.ToString().ToLowerInvariant());
                break;
            case ScriptCommandKind.Tap:
                Count(args, 1, 1, line, "tap PATH");
                break;
            case ScriptCommandKind.Tap3d:
                Count(args, 2, 2, line, "tap3d X Y");
                Num(args[0], line, "X"); Num(args[1], line, "Y");
                break;
            case ScriptCommandKind.Drag:
                Count(args, 5, 5, line, "drag X1 Y1 X2 Y2 S");
                foreach (var v in args) Num(v, line, "coordinate or seconds");
                if (Num(args[4], line, "seconds") < 0) throw new ScriptError(line, "drag needs a duration of 0 seconds or more");
                break;
            case ScriptCommandKind.Key:
                Count(args, 1, 1, line, "key escape");
                if (args[0] != "escape") throw new ScriptError(line, $"unknown key '{args[0]}' (known: escape)");
                break;
            case ScriptCommandKind.Sdk:
                Count(args, 2, 2, line, "sdk SETTING VALUE");
                // The setting is looked up first because it decides the values: 'sdk video fail'
                // passes, 'sdk internet fail' does not.
                if (!s_sdkValues.TryGetValue(args[0], out var allowed))
                    throw new ScriptError(line, $"unknown sdk setting '{args[0]}' (known: {string.Join(", ", s_sdkValues.Keys)})");
                if (!allowed.Contains(args[1]))
                    throw new ScriptError(line, $"sdk {args[0]} takes {string.Join("|", allowed)}, not '{args[1]}'");
                break;
            case ScriptCommandKind.Dev:
                CheckDev(args, line);
                break;
            case ScriptCommandKind.Prefs:
            case ScriptCommandKind.Ui:
                Count(args, 0, 1, line, kind == ScriptCommandKind.Ui ? "ui [PATH]" : "prefs [PREFIX]");
                break;
            case ScriptCommandKind.Screenshot:
                Count(args, 1, 1, line, "screenshot FILE");
                break;
        }
    }

    private static void CheckDev(string[] args, int line)
    {
        if (args.Length == 0) throw new ScriptError(line, "dev needs an action (cells N, diamonds N, spins N, tutorial done, …)");
        switch (args[0])
        {
            case "cells":
                Count(args, 2, 2, line, "dev cells N");
                // Float style admits a sign, a fraction and an exponent, so '1e6' passes, while a
                // number outside the decimal range fails.
                if (!decimal.TryParse(args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out _))
                    throw new ScriptError(line, $"dev cells needs a number, not '{args[1]}'");
                break;
            case "diamonds":
            case "spins":
                Count(args, 2, 2, line, $"dev {args[0]} N");
                // A sign is allowed, so '-5' passes, but '5.0' and values outside the int range
                // fail.
                if (!int.TryParse(args[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _))
                    throw new ScriptError(line, $"dev {args[0]} needs a whole number, not '{args[1]}'");
                break;
            case "tutorial":
                if (args.Length < 2) throw new ScriptError(line, "dev tutorial needs 'done' or a state number");
                break;
            default:
                // further developer actions are checked by the runner, which knows them
                break;
        }
    }

    /// <summary>
    /// Shared with ScriptRunner.MoveClock so both accept the same texts. A time without an offset
    /// is read as local time, and one with an offset or 'Z' is converted to it.
    /// </summary>
    public static bool TryParseClock(string text, out DateTime local) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal | DateTimeStyles.AllowWhiteSpaces, out local);

    private static void Count(string[] args, int min, int max, int line, string usage)
    {
        if (args.Length < min || args.Length > max) throw new ScriptError(line, $"usage: {usage}");
    }

    /// <summary>
    /// Reads with the invariant culture, so '1.5' means the same on any machine, and refuses NaN
    /// and infinity, which double.TryParse accepts but frame counts and positions cannot use.
    /// </summary>
    private static double Num(string text, int line, string what)
    {
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || double.IsNaN(v) || double.IsInfinity(v))
            throw new ScriptError(line, $"'{text}' is not a number ({what})");
        return v;
    }
}
