namespace Somara.Game.Services.Localization;

/// <summary>A loaded text table: key to value, as authored (line breaks still written as backslash-n).</summary>
public sealed class Language
{
    public Dictionary<string, string> KeyValues { get; }
    public int index;

    public Language(Dictionary<string, string> keyValues, int index)
    {
        KeyValues = keyValues;
        this.index = index;
    }
}
