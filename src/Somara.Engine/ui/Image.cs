using Somara.Engine.Util;

namespace Somara.Engine.Ui;

/// <summary>A filled rectangle: solid colour or a sprite the renderer resolves by name.</summary>
public sealed class Image : UiComponent
{
    private Color4 m_color = Color4.White;
    private float m_cornerRadius;
    private string? m_sprite;
    private ImageFillMethod m_fillMethod;
    private int m_fillOrigin;
    private float m_fillAmount = 1f;
    private bool m_preserveAspect;
    private Color4? m_shadowColor;
    private System.Numerics.Vector2 m_shadowOffset = new(0, 8);
    private float m_shadowBlur = 16;
    private Color4? m_outlineColor;
    private float m_outlineWidth = 2;

    public Color4 Color { get => m_color; set => Set(ref m_color, value); }
    public float CornerRadius { get => m_cornerRadius; set => Set(ref m_cornerRadius, MathF.Max(0, value)); }

    /// <summary>Sprite name; null draws the solid colour. The colour tints the sprite.</summary>
    public string? Sprite { get => m_sprite; set => Set(ref m_sprite, value); }

    public ImageFillMethod FillMethod { get => m_fillMethod; set => Set(ref m_fillMethod, value); }

    /// <summary>Where the fill starts: 0 left/top/12 o'clock, 1 right/bottom; radial fills go clockwise from the origin.</summary>
    public int FillOrigin { get => m_fillOrigin; set => Set(ref m_fillOrigin, value); }

    private bool m_fillClockwise = true;

    public bool FillClockwise { get => m_fillClockwise; set => Set(ref m_fillClockwise, value); }

    /// <summary>0..1; out-of-range and NaN values are clamped so a bad number never draws garbage.</summary>
    public float FillAmount
    {
        get => m_fillAmount;
        set => Set(ref m_fillAmount, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    public bool PreserveAspect { get => m_preserveAspect; set => Set(ref m_preserveAspect, value); }
    public bool RaycastTarget { get; set; } = true;

    public Color4? ShadowColor { get => m_shadowColor; set => Set(ref m_shadowColor, value); }
    public System.Numerics.Vector2 ShadowOffset { get => m_shadowOffset; set => Set(ref m_shadowOffset, value); }
    public float ShadowBlur { get => m_shadowBlur; set => Set(ref m_shadowBlur, value); }
    public Color4? OutlineColor { get => m_outlineColor; set => Set(ref m_outlineColor, value); }
    public float OutlineWidth { get => m_outlineWidth; set => Set(ref m_outlineWidth, value); }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        MarkVisualDirty();
    }
}
