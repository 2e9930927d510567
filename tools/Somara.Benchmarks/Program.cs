using BenchmarkDotNet.Running;

namespace Somara.Benchmarks;

public static class Program
{
    // dotnet run -c Release --project tools/Somara.Benchmarks -- --filter '*' [--job short]
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
