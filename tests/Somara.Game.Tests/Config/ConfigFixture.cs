/*
 * Gives a configuration test a known start and short ways to build a table, apply it and search
 * the log. The constructor resets the static Constants and takes over the static log sink, so a
 * newer fixture cuts off an older one and tests using it must not run in parallel.
 */
using Somara.Engine.Platform;
using Somara.Game.Config;

namespace Somara.Game.Tests.Config;

/// <summary>A fresh process state: Constants at their static start, an empty store, a memory log.</summary>
internal sealed class ConfigFixture
{
    public readonly MemoryLog Log = new();
    public readonly MemoryPreferenceStore Preferences = new();
    public readonly DefaultConfigTexts Texts;
    public readonly RemoteConfigApplier Applier;

    public ConfigFixture(ITextResources? resources = null)
    {
        Constants.Initialise();
        // Set before the texts are loaded, so that complaints about missing or broken files land
        // in Log.
        Logger.Sink = Log;
        Texts = new DefaultConfigTexts(resources ?? ShippedAssets());
        Texts.SetDefaultValuesFromLocalStorage();
        Applier = new RemoteConfigApplier(Preferences, Texts);
    }

    public static ITextResources ShippedAssets() => new FolderTextResources(Path.Combine(AppContext.BaseDirectory, "assets"));

    public Dictionary<string, object> DefaultTable() => DefaultConfigTable.LoadDefaultConfig(Texts);

    public void Apply(Dictionary<string, object> table) => Applier.LoadRemoteConfigValues(table);

    /// <summary>
    /// The level must match as well, so an expected error logged as plain information does not
    /// count.
    /// </summary>
    public bool Logged(string fragment, bool error) =>
        Log.Lines.Any(l => l.IsError == error && l.Message.Contains(fragment, StringComparison.Ordinal));

    public string Dump() => string.Join("\n", Log.Lines.Select(l => (l.IsError ? "E " : "  ") + l.Message));
}

internal sealed class DictionaryTextResources : ITextResources
{
    private readonly Dictionary<string, string> m_texts;

    public DictionaryTextResources(Dictionary<string, string> texts) => m_texts = texts;

    /// <summary>
    /// An unknown name gives false, which stands for a missing file.
    /// </summary>
    public bool TryRead(string name, out string text) => m_texts.TryGetValue(name, out text!);
}
