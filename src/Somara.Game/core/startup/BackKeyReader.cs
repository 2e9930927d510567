namespace Somara.Game.Core.Startup;

/// <summary>Whether the platform back key went down this frame.</summary>
public interface BackKeyReader
{
    bool WasPressedThisFrame { get; }
}
