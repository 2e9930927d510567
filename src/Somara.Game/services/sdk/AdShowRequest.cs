namespace Somara.Game.Services.Sdk;

/// <summary>
/// One ad to be played by the window's overlay. The overlay answers once with
/// <see cref="Complete"/> (watched or closed early) or <see cref="Fail"/>; later answers are ignored
/// so a double click on Skip cannot pay twice.
/// </summary>
public sealed class AdShowRequest
{
    private Action<bool>? m_answer;

    internal AdShowRequest(AdKind kind, string placement, Action<bool> answer)
    {
        Kind = kind;
        Placement = placement;
        m_answer = answer;
    }

    public AdKind Kind { get; }
    public string Placement { get; }
    public bool IsAnswered => m_answer is null;

    /// <param name="watched">True when the countdown ran out, false when the player skipped.</param>
    public void Complete(bool watched) => Answer(Kind == AdKind.Interstitial || watched);

    /// <summary>The ad could not be played at all.</summary>
    public void Fail() => Answer(false);

    private void Answer(bool shown)
    {
        Action<bool>? answer = m_answer;
        m_answer = null;
        answer?.Invoke(shown);
    }
}
