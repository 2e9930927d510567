using Somara.ModelBuilder.Descriptions;
using Somara.ModelBuilder.Model;

namespace Somara.ModelBuilder.Tests;

/// <summary>Every model built once per test run; building is the slow part and the results are read-only.</summary>
internal static class BuiltModels
{
    private static readonly Lazy<IReadOnlyDictionary<string, BuiltModel>> all = new(() =>
        ModelCatalogue.All.AsParallel().Select(m => m.Build()).ToDictionary(m => m.Name));

    public static BuiltModel Get(string name) => all.Value[name];

    public static IEnumerable<BuiltModel> All => ModelCatalogue.All.Select(m => Get(m.Name));

    public static TheoryData<string> Names
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (var (name, _) in ModelCatalogue.All)
                data.Add(name);
            return data;
        }
    }
}
