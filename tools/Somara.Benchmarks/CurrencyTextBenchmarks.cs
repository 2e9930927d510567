/*
 * Times the two directions of currency text separately: formatting a decimal amount, and parsing
 * text such as "2.5k".
 */
using System.Globalization;
using BenchmarkDotNet.Attributes;
using MyCurrancy;

namespace Somara.Benchmarks;

[MemoryDiagnoser]
public class CurrencyTextBenchmarks
{
    [Params("9999", "12346", "1234567890123", "3000000000000000000000000")]
    public string Amount { get; set; } = "0";

    private decimal m_amount;

    [GlobalSetup]
    public void Setup()
    {
        // Fixed before any formatting, so culture-dependent output doesn't vary with the machine.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        // Parsed here so that Format doesn't pay for it.
        m_amount = decimal.Parse(Amount, CultureInfo.InvariantCulture);
    }

    [Benchmark]
    public string Format() => CurrancyConvertor.FormatNumberCurrency(m_amount);
}

[MemoryDiagnoser]
public class CurrencyParseBenchmarks
{
    [Params("100", "2.5k", "1.25qu")]
    public string Text { get; set; } = "";

    [Benchmark]
    public decimal Parse() => CurrancyConvertor.GetParseValue(Text).Value;
}
