using System.Numerics;
using Somara.Engine.Util;

namespace Somara.Engine.Ui;

/// <summary>Text with inline markup, laid out inside the node's rectangle.</summary>
public sealed class RichText : UiComponent
{
    /// <summary>Metrics for every text without its own; the desktop host swaps in real font metrics.</summary>
    public static ITextMeasurer DefaultMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    private string m_text = string.Empty;
    private bool m_markup = true;
    private float m_fontSize = 40;
    private bool m_bold;
    private Color4 m_color = Color4.White;
    private TextAlignment m_alignment = TextAlignment.Center;
    private bool m_wrap = true;
    private bool m_autoSize;
    private float m_minSize = 18;
    private float m_maxSize = 72;
    private TextOverflow m_overflow = TextOverflow.Overflow;
    private float m_lineSpacing = 1f;
    private ITextMeasurer? m_measurer;

    private IReadOnlyList<TextRun>? m_runs;
    private TextLayoutResult? m_layout;
    private (Vector2 Size, ITextMeasurer Measurer) m_layoutKey;

    public RichText() { }

    public RichText(string text) { m_text = text ?? string.Empty; }

    public string Text { get => m_text; set => SetText(value ?? string.Empty); }

    /// <summary>False shows tags literally (for text a player typed).</summary>
    public bool Markup { get => m_markup; set { if (m_markup != value) { m_markup = value; m_runs = null; Changed(); } } }

    public float FontSize { get => m_fontSize; set => Set(ref m_fontSize, value > 0 && float.IsFinite(value) ? value : m_fontSize); }
    public bool Bold { get => m_bold; set => Set(ref m_bold, value); }
    public Color4 Color { get => m_color; set { if (m_color != value) { m_color = value; MarkVisualDirty(); } } }
    public TextAlignment Alignment { get => m_alignment; set => Set(ref m_alignment, value); }
    public bool Wrap { get => m_wrap; set => Set(ref m_wrap, value); }
    public bool AutoSize { get => m_autoSize; set => Set(ref m_autoSize, value); }
    public float MinSize { get => m_minSize; set => Set(ref m_minSize, float.IsFinite(value) ? MathF.Max(1, value) : m_minSize); }
    public float MaxSize { get => m_maxSize; set => Set(ref m_maxSize, float.IsFinite(value) ? MathF.Max(1, value) : m_maxSize); }
    public TextOverflow Overflow { get => m_overflow; set => Set(ref m_overflow, value); }
    public float LineSpacing { get => m_lineSpacing; set => Set(ref m_lineSpacing, value > 0 ? value : 1f); }
    public bool RaycastTarget { get; set; }

    public ITextMeasurer Measurer { get => m_measurer ?? DefaultMeasurer; set { m_measurer = value; Changed(); } }

    public IReadOnlyList<TextRun> Runs => m_runs ??= RichTextParser.Parse(m_text, m_markup);

    /// <summary>The text as a player reads it, tags removed.</summary>
    public string PlainText => string.Concat(Runs.Select(r => r.IsLineBreak ? "\n" : r.Text));

    /// <summary>The lines for the node's current rectangle (cached until text, style or size changes).</summary>
    public TextLayoutResult Layout
    {
        get
        {
            if (Node == null) return LayoutFor(Vector2.Zero);
            var size = Node.LayoutRect.Size;
            var key = (size, Measurer);
            if (m_layout == null || m_layoutKey != key)
            {
                m_layout = LayoutFor(size);
                m_layoutKey = key;
            }
            return m_layout;
        }
    }

    /// <summary>The size the text wants: the unwrapped width, and the height at that width.</summary>
    public Vector2 PreferredSize(float? width = null)
    {
        var settings = Settings(m_fontSize) with { Wrap = width.HasValue && m_wrap, Overflow = TextOverflow.Overflow };
        var r = TextLayouter.Layout(Runs, settings, Measurer, width ?? float.MaxValue, float.MaxValue);
        return new Vector2(r.Width, r.Height);
    }

    private TextLayoutResult LayoutFor(Vector2 size)
    {
        if (!m_autoSize) return TextLayouter.Layout(Runs, Settings(m_fontSize), Measurer, size.X, size.Y);

        var min = MathF.Min(m_minSize, m_maxSize);
        var max = MathF.Max(m_minSize, m_maxSize);
        // Whole sizes from the largest down: the first that fits wins; the minimum is used even if it overflows.
        for (var s = MathF.Floor(max); s >= min; s--)
        {
            var r = TextLayouter.Layout(Runs, Settings(s) with { Overflow = TextOverflow.Overflow }, Measurer, size.X, size.Y, m_fontSize);
            if (r.Height <= size.Y + 0.01f && (m_wrap || r.Width <= size.X + 0.01f))
                return TextLayouter.Layout(Runs, Settings(s), Measurer, size.X, size.Y, m_fontSize);
        }
        return TextLayouter.Layout(Runs, Settings(min), Measurer, size.X, size.Y, m_fontSize);
    }

    private TextLayoutSettings Settings(float size) => new(size, m_bold, m_wrap, m_alignment, m_overflow, m_lineSpacing);

    private void SetText(string value)
    {
        if (m_text == value) return;
        m_text = value;
        m_runs = null;
        Changed();
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Changed();
    }

    private void Changed()
    {
        m_layout = null;
        MarkVisualDirty();
        // A fitter or layout group sizing on this text must rerun.
        if (Node?.GetComponent<ContentSizeFitter>() != null || Node?.Parent?.GetComponent<LayoutGroup>() != null) MarkLayoutDirty();
    }
}
