namespace Somara.Engine.Platform;

/// <summary>
/// One bundle download, polled from the frame loop. The downloader may report from a worker thread;
/// readers on the main thread always see a consistent state.
/// </summary>
public sealed class BundleDownload
{
    private readonly object m_gate = new();
    private float m_progress;
    private bool m_isDone;
    private string? m_error;
    private string? m_bundlePath;

    public BundleDownload(string address, Hash128 version)
    {
        Address = address;
        Version = version;
    }

    public string Address { get; }
    public Hash128 Version { get; }

    public float Progress { get { lock (m_gate) return m_progress; } }
    public bool IsDone { get { lock (m_gate) return m_isDone; } }
    /// <summary>Why it failed; null while running and on success.</summary>
    public string? Error { get { lock (m_gate) return m_error; } }
    /// <summary>The cached bundle file, once it succeeded.</summary>
    public string? BundlePath { get { lock (m_gate) return m_bundlePath; } }
    public bool Succeeded { get { lock (m_gate) return m_isDone && m_error == null; } }

    /// <summary>For downloaders: progress 0..1 (it never goes back).</summary>
    public void ReportProgress(float progress)
    {
        if (!float.IsFinite(progress)) return;
        lock (m_gate)
            if (!m_isDone) m_progress = Math.Max(m_progress, Math.Clamp(progress, 0f, 1f));
    }

    /// <summary>For downloaders: the bundle is in the cache and matches its version hash.</summary>
    public void Succeed(string bundlePath)
    {
        lock (m_gate)
        {
            if (m_isDone) return;
            m_bundlePath = bundlePath;
            m_progress = 1f;
            m_isDone = true;
        }
    }

    public void Fail(string error)
    {
        lock (m_gate)
        {
            if (m_isDone) return;
            m_error = string.IsNullOrWhiteSpace(error) ? "download failed" : error;
            m_isDone = true;
        }
    }
}
