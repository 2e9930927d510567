namespace Somara.Game.Core.Startup;

/// <summary>The version of the previous launch against the running one.</summary>
public sealed class VersionInfo
{
    public bool isVersionUpgrade;
    public string lastVersion = "";
    public Version lastVersionObj = new(0, 0);
    public string newVersion = "";
    public Version newVersionObj = new(0, 0);

    public static VersionInfo From(string stored, string running) => new()
    {
        // plain text comparison: "1.10" after "1.9" is an upgrade, and so is any other difference
        isVersionUpgrade = !string.Equals(stored, running, StringComparison.Ordinal),
        lastVersion = stored,
        lastVersionObj = ParseVersion(stored),
        newVersion = running,
        newVersionObj = ParseVersion(running),
    };

    /// <summary>A dotted version; pieces that are not numbers read as 0, so a hand-edited text never fails.</summary>
    public static Version ParseVersion(string? text)
    {
        var parts = (text ?? "").Split('.', StringSplitOptions.TrimEntries);
        int Piece(int i) => i < parts.Length && int.TryParse(parts[i], out var v) && v >= 0 ? v : 0;
        return parts.Length switch
        {
            <= 2 => new Version(Piece(0), Piece(1)),
            3 => new Version(Piece(0), Piece(1), Piece(2)),
            _ => new Version(Piece(0), Piece(1), Piece(2), Piece(3)),
        };
    }
}
