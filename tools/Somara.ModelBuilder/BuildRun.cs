/*
 * Takes one build from the command line to an exit code. Run parses the options and rejects
 * unknown model names before Build is called, so a mistyped command writes nothing. Build
 * constructs the chosen models in parallel, then checks, writes and previews them one after
 * another in catalogue order. Written templates are listed on the output writer, while warnings
 * and errors go to the errors writer. Geometry problems are counted and reported but leave the
 * exit code at 0.
 */
using Somara.ModelBuilder.Descriptions;
using Somara.ModelBuilder.Model;
using Somara.ModelBuilder.Output;
using Somara.ModelBuilder.Preview;

namespace Somara.ModelBuilder;

/// <summary>One run of the builder: build the chosen models, check them, write templates, manifests and previews.</summary>
public static class BuildRun
{
    /// <summary>Returns the process exit code: 0 done, 1 output not writable, 2 bad command line.</summary>
    public static int Run(IReadOnlyList<string> args, string workingFolder, TextWriter output, TextWriter errors)
    {
        BuilderOptions options;
        try
        {
            options = BuilderOptions.Parse(args, BuilderOptions.FindRepositoryRoot(workingFolder));
        }
        catch (ArgumentException e)
        {
            errors.WriteLine(e.Message);
            errors.WriteLine(BuilderOptions.USAGE);
            return 2;
        }

        // Names match without regard to case, as in the filter in Build, so a name accepted here
        // also selects a model there. An empty list has no unknown names and stands for the whole
        // catalogue.
        var unknown = options.Only.Where(n => ModelCatalogue.All.All(m => !m.Name.Equals(n, StringComparison.OrdinalIgnoreCase))).ToList();
        if (unknown.Count > 0)
        {
            errors.WriteLine($"unknown model: {string.Join(", ", unknown)} (known: {string.Join(", ", ModelCatalogue.All.Select(m => m.Name))})");
            return 2;
        }

        // The files are written outside the parallel query, so an I/O error from the writer
        // arrives here unwrapped and becomes exit code 1. Exceptions of other types pass on to the
        // caller.
        try
        {
            return Build(options, output, errors);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"cannot write the templates: {e.Message}");
            return 1;
        }
    }

    private static int Build(BuilderOptions options, TextWriter output, TextWriter errors)
    {
        var writer = new ModelOutput(options.ModelsFolder, options.BundlesFolder);
        // models are independent, so they build in parallel; the order of the results stays fixed
        var built = ModelCatalogue.All.AsParallel().AsOrdered()
            .Where(m => options.Only.Count == 0 || options.Only.Contains(m.Name, StringComparer.OrdinalIgnoreCase))
            .Select(m => m.Build())
            .ToList();
        var problems = 0;
        // The ToList above has finished the parallel builds, so a model that throws while being
        // built stops the run before the first template is written.
        foreach (var model in built)
        {
            foreach (var problem in GeometryChecks.Check(model))
            {
                errors.WriteLine($"warning: {problem}");
                problems++;
            }
            writer.WriteTemplates(model);
            foreach (var template in model.Templates)
                output.WriteLine($"{Path.Combine(writer.FolderOf(model), template.FileName)}: {template.Pieces.Count} pieces, {template.TriangleCount} triangles");
            if (options.PreviewFolder is { } previewFolder)
                PreviewRenderer.WriteModelPreviews(model, previewFolder);
            if (options.IconsFolder is { } iconsFolder)
                PreviewRenderer.WriteElementIcons(model, iconsFolder);
        }
        // the manifests describe every model, so only a full build rewrites them
        if (options.Only.Count == 0)
            writer.WriteManifests(built);
        if (problems > 0)
            errors.WriteLine($"{problems} geometry warnings");
        return 0;
    }
}
