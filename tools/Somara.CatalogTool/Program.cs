using Somara.CatalogTool;

// Writes the element catalogue; with --simulate it also plays it through and prints the pacing.
string folder = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal))
    ?? Path.Combine("src", "Somara.Game", "assets", "data", "elements");
var lists = CatalogGenerator.Generate();
CatalogWriter.Write(folder, lists);
Console.WriteLine($"wrote {lists.Count} lists, {lists.Sum(l => l.Elements.Count)} elements to {folder}");
if (args.Contains("--simulate"))
{
    ProgressionSimulator.Run(CatalogGenerator.Generate(), 0, Console.Out);
    ProgressionSimulator.Run(CatalogGenerator.Generate(), 1, Console.Out);
}
