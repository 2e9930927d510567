/*
 * Parses the options, packs the bundles in memory, then either compares the description with the
 * one on disk or writes what changed. The exit code is 0 for success, 1 for a stale description or
 * invalid bundle data, and 2 for wrong usage.
 */
using Somara.Game.Models.Bundles;

// Packs the downloadable models' templates into bundles and writes their description text.
// Usage: Somara.BundlePacker --bundles DIR --description FILE [--check]
//   --check: write nothing; exit 1 when the description on disk differs from the bundles.
string? bundles = null, description = null;
var check = false;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // The guard sends a trailing option with no value to the default case, which reports it
        // and exits with 2; ++i consumes the value.
        case "--bundles" when i + 1 < args.Length: bundles = args[++i]; break;
        case "--description" when i + 1 < args.Length: description = args[++i]; break;
        case "--check": check = true; break;
        default:
            Console.Error.WriteLine($"unknown option \"{args[i]}\"; usage: --bundles DIR --description FILE [--check]");
            return 2;
    }
}
if (bundles == null || description == null)
{
    Console.Error.WriteLine("usage: --bundles DIR --description FILE [--check]");
    return 2;
}

try
{
    var packed = BundlePacker.Pack(bundles);
    var text = BundlePacker.DescriptionText(BundlePacker.Describe(packed));
    if (check)
    {
        // A missing file counts as different, and the comparison is exact, line endings included.
        var same = File.Exists(description) && File.ReadAllText(description) == text;
        Console.WriteLine(same ? "build-bundles: description matches the bundles" : $"build-bundles: {description} is out of date");
        return same ? 0 : 1;
    }
    foreach (var b in packed)
    {
        var path = Path.Combine(bundles, b.FileName);
        // Writes only when the bytes differ, so an unchanged bundle keeps its timestamp.
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(b.Bytes)) File.WriteAllBytes(path, b.Bytes);
        Console.WriteLine($"{path}: {b.Bytes.Length} bytes, {b.Hash}");
    }
    if (!File.Exists(description) || File.ReadAllText(description) != text) File.WriteAllText(description, text);
    Console.WriteLine($"{description}: {packed.Count} bundles described");
    return 0;
}
catch (InvalidDataException ex)
{
    Console.Error.WriteLine("build-bundles: " + ex.Message);
    return 1;
}
