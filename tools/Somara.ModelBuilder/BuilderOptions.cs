/*
 * Turns the command line into target folders and a list of model names. FindRepositoryRoot
 * supplies the base for the default asset folders, and Parse replaces those defaults with whatever
 * the arguments name. The preview and icon folders stay null unless asked for, which switches
 * those outputs off, and an empty Only list selects the whole catalogue.
 */
namespace Somara.ModelBuilder;

/// <summary>Command line: where to write, and optionally which models and a preview folder.</summary>
public sealed record BuilderOptions(string ModelsFolder, string BundlesFolder, string? PreviewFolder, IReadOnlyList<string> Only,
    string? IconsFolder = null)
{
    public const string USAGE = "usage: Somara.ModelBuilder [--models DIR] [--bundles DIR] [--preview DIR] [--icons DIR] [--only MODEL[,MODEL…]]";

    /// <summary>Parses the arguments; an unknown or incomplete option is an error with a message.</summary>
    public static BuilderOptions Parse(IReadOnlyList<string> args, string repositoryRoot)
    {
        var models = Path.Combine(repositoryRoot, "src", "Somara.Game", "assets", "models");
        var bundles = Path.Combine(repositoryRoot, "src", "Somara.Game", "assets", "bundles");
        string? preview = null;
        string? icons = null;
        var only = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            // Shares the loop variable i: reading a value moves i onto it, so the loop goes on
            // with the option after it. A following option does not count as a value, so "--models
            // --only X" fails with "--models needs a value".
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new ArgumentException($"{args[i]} needs a value");
                return args[++i];
            }
            switch (args[i])
            {
                // A relative path is resolved against the current directory of the process, not
                // the repository root. When a folder option is repeated the last one wins, while
                // repeated --only options add up.
                case "--models": models = Path.GetFullPath(Value()); break;
                case "--bundles": bundles = Path.GetFullPath(Value()); break;
                case "--preview": preview = Path.GetFullPath(Value()); break;
                case "--icons": icons = Path.GetFullPath(Value()); break;
                case "--only": only.AddRange(Value().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)); break;
                default: throw new ArgumentException($"unknown option {args[i]}");
            }
        }
        return new BuilderOptions(models, bundles, preview, only, icons);
    }

    /// <summary>The folder holding Somara.sln above the given start, or the start itself.</summary>
    public static string FindRepositoryRoot(string start)
    {
        // The nearest folder with the solution wins; Parent is null above the drive root, which
        // ends the walk.
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Somara.sln")))
                return dir.FullName;
        return start;
    }
}
