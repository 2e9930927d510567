using BenchmarkDotNet.Running;

namespace Somara.Benchmarks;

public static class Program
{
    // dotnet run -c Release --project tools/Somara.Benchmarks -- --filter '*' [--job short]
    // dotnet run -c Release --project tools/Somara.Benchmarks -- --headless-wait
    // dotnet run -c Release --project tools/Somara.Benchmarks -- body-frame [--frames N] (needs a display)
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == HeadlessWaitTimer.MODE) return HeadlessWaitTimer.Run(Console.Out);
        if (args.Length > 0 && args[0] == "body-frame") return BodyFrameBench.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
