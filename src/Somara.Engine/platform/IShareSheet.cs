namespace Somara.Engine.Platform;

/// <summary>The platform's share sheet.</summary>
public interface IShareSheet
{
    /// <summary>Offers a text and an address to share; true when a share target opened.</summary>
    bool Share(string title, string text, string address);
}
