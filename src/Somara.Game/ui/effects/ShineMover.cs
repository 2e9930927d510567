using Somara.Engine.Tween;
using Somara.Engine.Ui;

namespace Somara.Game.Ui.Effects;

/// <summary>Sweeps a shine stripe back and forth across its masked parent until removed.</summary>
public sealed class ShineMover : UiComponent
{
    public const float SWEEP_TIME = 1.6f;

    private Tweener? m_tweens;

    /// <summary>How big the stripe is relative to its target; the sweep covers the target at this scale.</summary>
    public float scale = 1f;

    public void Begin(Tweener tweens, float halfWidth)
    {
        m_tweens = tweens;
        Node.AnchoredPosition = Node.AnchoredPosition with { X = -halfWidth };
        tweens.Float(Node, -halfWidth, halfWidth, SWEEP_TIME, x => Node.AnchoredPosition = Node.AnchoredPosition with { X = x })
            .SetEase(Ease.InOutSine).SetPingPong();
    }

    public void Stop()
    {
        if (Node != null) m_tweens?.Cancel(Node);
    }
}
