namespace Somara.Game.Host;

/// <summary>
/// Whether the platform back key went down this frame. The input phase marks it; it is cleared at the
/// end of the frame, so every reader in the frame sees the same answer.
/// </summary>
public sealed class BackKey : Somara.Game.Core.Startup.BackKeyReader
{
    private bool m_pressed;

    public bool WasPressedThisFrame => m_pressed;

    public void Press() => m_pressed = true;

    public void EndFrame() => m_pressed = false;
}
