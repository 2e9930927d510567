namespace Somara.Engine.Platform;

/// <summary>Opens a web or mail address with the desktop's opener.</summary>
public interface IUrlOpener
{
    /// <summary>
    /// True when the opener started. Implementations refuse (false) anything
    /// <see cref="OpenableAddress.IsAllowed"/> rejects, so data can never start a program.
    /// </summary>
    bool Open(string address);
}
