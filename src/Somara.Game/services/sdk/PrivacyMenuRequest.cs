namespace Somara.Game.Services.Sdk;

/// <summary>
/// The privacy menu to be shown by the window. It answers with <see cref="RequestDataDeletion"/> when the
/// player asks to delete their data, and with <see cref="Close"/> when it goes away.
/// </summary>
public sealed class PrivacyMenuRequest
{
    private readonly SdkPrivacy m_privacy;
    private Action? m_onClose;
    private Action? m_onDataDeletion;

    internal PrivacyMenuRequest(SdkPrivacy privacy, Action? onClose, Action? onDataDeletion)
    {
        m_privacy = privacy;
        m_onClose = onClose;
        m_onDataDeletion = onDataDeletion;
    }

    public bool IsClosed => m_onClose is null && m_onDataDeletion is null;

    public void RequestDataDeletion()
    {
        Action? onDataDeletion = m_onDataDeletion;
        if (onDataDeletion is null) return;
        m_onDataDeletion = null;
        m_privacy.MarkDataDeletionRequested();
        onDataDeletion();
    }

    public void Close()
    {
        m_onDataDeletion = null;
        Action? onClose = m_onClose;
        m_onClose = null;
        onClose?.Invoke();
    }
}
