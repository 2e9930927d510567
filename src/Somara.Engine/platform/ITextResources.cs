namespace Somara.Engine.Platform;

/// <summary>Text resources of the game's own, by name relative to the assets folder ("config/x.json").</summary>
public interface ITextResources
{
    /// <summary>False when the resource does not exist or cannot be read.</summary>
    bool TryRead(string name, out string text);
}
