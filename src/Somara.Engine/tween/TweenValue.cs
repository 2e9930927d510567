namespace Somara.Engine.Tween;

/// <summary>What a tween moves: a value between two ends written through a setter.</summary>
internal abstract class TweenValue
{
    public abstract void Begin();
    public abstract void Apply(float eased);
}

internal sealed class TweenValue<T> : TweenValue
{
    private readonly Func<T>? m_getter;
    private readonly Action<T> m_setter;
    private readonly Func<T, T, float, T> m_lerp;
    private readonly T m_to;
    private T m_from;

    public TweenValue(Func<T>? getter, T from, T to, Action<T> setter, Func<T, T, float, T> lerp)
    {
        m_getter = getter;
        m_from = from;
        m_to = to;
        m_setter = setter;
        m_lerp = lerp;
    }

    // a getter-based tween starts from wherever the value is when it begins (after its delay)
    public override void Begin()
    {
        if (m_getter != null) m_from = m_getter();
    }

    public override void Apply(float eased) => m_setter(m_lerp(m_from, m_to, eased));
}
