using System.Numerics;
using Somara.Engine.Loop;
using Somara.Engine.Scene3D;
using Somara.Engine.Ui;
using Somara.Engine.Util;

namespace Somara.Game.Ui.Effects;

/// <summary>
/// A particle effect drawn in the UI: the particles are simulated in canvas units (y down) and each is shown
/// by a small image node. Confetti, the coin spread and the cell collection are made of these.
/// </summary>
public class UiParticleEffect : SceneObject
{
    private readonly List<Image> m_dots = new();
    private readonly Color4[] m_palette;
    private readonly string? m_sprite;

    public UiParticleEffect(string name, ParticleSystemData data, Color4[]? palette = null, string? sprite = null, int seed = 0)
    {
        Name = name;
        System = new ParticleSystem(data, new Random(seed));
        m_palette = palette is { Length: > 0 } ? palette : [data.StartColor];
        m_sprite = sprite;
        gameObject = new UiNode(name);
        gameObject.AnchorMin = Vector2.Zero;
        gameObject.AnchorMax = Vector2.Zero;
        gameObject.Pivot = Vector2.Zero;
        gameObject.SizeDelta = Vector2.Zero;
    }

    public UiNode gameObject { get; }
    public ParticleSystem System { get; }

    /// <summary>Destroy itself once the last particle is gone (one-shot effects).</summary>
    public bool DestroyWhenDone { get; set; }

    public bool IsPlaying => System.IsAlive;

    /// <summary>Where particles start, in the coordinates of the node's parent (the effects layer).</summary>
    public Vector2 Position
    {
        get => new(System.Position.X, System.Position.Y);
        set => System.Position = new Vector3(value, 0f);
    }

    public void Play()
    {
        gameObject.Active = true;
        System.Play();
        Sync();
    }

    protected override void Update()
    {
        if (Loop == null) return;
        System.Step(Loop.Time.DeltaTime);
        Sync();
        if (!System.IsAlive && DestroyWhenDone)
        {
            gameObject.RemoveFromParent();
            Destroy();
        }
    }

    protected override void OnDestroy() => gameObject.RemoveFromParent();

    private void Sync()
    {
        var particles = System.Particles;
        while (m_dots.Count < particles.Count)
        {
            var node = gameObject.AddChild($"p{m_dots.Count}");
            node.AnchorMin = Vector2.Zero;
            node.AnchorMax = Vector2.Zero;
            var image = node.AddComponent<Image>();
            image.RaycastTarget = false;
            image.Sprite = m_sprite;
            image.CornerRadius = m_sprite == null ? 3f : 0f;
            m_dots.Add(image);
        }
        for (var i = 0; i < m_dots.Count; i++)
        {
            var dot = m_dots[i];
            var live = i < particles.Count;
            dot.Node.Active = live;
            if (!live) continue;
            var p = particles[i];
            dot.Node.AnchoredPosition = new Vector2(p.Position.X, p.Position.Y);
            dot.Node.SizeDelta = new Vector2(p.Size, p.Size * (m_sprite == null ? 0.6f : 1f));
            dot.Node.Rotation = p.Age * 360f + i * 37f;
            var tint = m_palette[i % m_palette.Length];
            dot.Color = tint with { A = tint.A * p.Color.A };
        }
    }
}
