using Somara.Engine.Util;

namespace Somara.Game.Ui.Gameplay.Bonus;

/// <summary>A <see cref="Random"/> drawing from the game's shared source, so --seed fixes the bonus and visitor draws too.</summary>
public sealed class SharedRandom : Random
{
    private readonly Func<RandomSource> m_source;

    public SharedRandom(Func<RandomSource>? source = null) : base(0) => m_source = source ?? (() => RandomSource.Shared);

    protected override double Sample() => m_source().NextDouble();

    public override double NextDouble() => m_source().NextDouble();

    public override int Next() => m_source().Range(0, int.MaxValue);

    public override int Next(int maxValue) => maxValue <= 0 ? 0 : m_source().Range(0, maxValue);

    public override int Next(int minValue, int maxValue) => maxValue <= minValue ? minValue : m_source().Range(minValue, maxValue);
}
