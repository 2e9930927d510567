/*
 * Times Coin addition and multiplication with Coin, float and integer operands, returning the
 * result's Value so the work can't be optimised away.
 */
using BenchmarkDotNet.Attributes;
using MyCurrancy;

namespace Somara.Benchmarks;

[MemoryDiagnoser]
public class CoinBenchmarks
{
    private Coin m_balance;
    private readonly Coin m_production = new(12_345.678m);

    [GlobalSetup]
    public void Setup() => m_balance = new Coin(1_234_567_890_123.45m);

    [Benchmark]
    public decimal AddCoin() => m_balance.Add(m_production).Value;

    [Benchmark]
    public decimal AddFloat() => m_balance.Add(1.5f).Value;

    [Benchmark]
    public decimal MultiplyFloat()
    {
        var c = new Coin(m_production);
        return c.Multiply(1.1f).Value;
    }

    [Benchmark]
    public decimal MultiplyAtCeiling()
    {
        // Doubling 5e28 gives 1e29, past decimal.MaxValue of about 7.9e28, so this times the
        // out-of-range case.
        var c = new Coin(50_000_000_000_000_000_000_000_000_000m);
        return c.Multiply(2).Value;
    }
}
