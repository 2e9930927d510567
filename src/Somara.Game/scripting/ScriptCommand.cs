namespace Somara.Game.Scripting;

/// <summary>One parsed line of a play script. Arguments are already checked for shape.</summary>
public sealed record ScriptCommand(int Line, ScriptCommandKind Kind, IReadOnlyList<string> Args)
{
    public string Arg(int index) => index < Args.Count ? Args[index] : "";

    public double Number(int index) =>
        double.Parse(Arg(index), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture);
}

public enum ScriptCommandKind
{
    Wait,
    Frames,
    Clock,
    Background,
    Foreground,
    Quit,
    Restart,
    Tap,
    Tap3d,
    Drag,
    Key,
    Sdk,
    Dev,
    State,
    Prefs,
    Ui,
    Screenshot,
    Log,
}
