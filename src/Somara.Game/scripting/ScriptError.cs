namespace Somara.Game.Scripting;

/// <summary>A command that cannot be carried out; the runner reports it with its line number and exits with 2.</summary>
public sealed class ScriptError : Exception
{
    public ScriptError(int line, string reason) : base($"line {line}: {reason}")
    {
        Line = line;
        Reason = reason;
    }

    public int Line { get; }
    public string Reason { get; }
}
