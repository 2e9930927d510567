/*
 * Drives the builder through BuildRun.Run as a command line would, with string writers in place of
 * the console, and judges it by exit code, messages and the files it leaves. Builds go to
 * temporary folders, so the tests share no output. The manifest tests call ModelOutput.Manifest
 * directly on the models cached in BuiltModels, and one of them compares the result with the
 * manifests in the repository.
 */
using System.Text.Json;

namespace Somara.ModelBuilder.Tests;

public class BuildRunTests
{
    /// <summary>
    /// Returns the exit code with both captured streams, so a test can tell a refused command line
    /// (2) from a failed write (1) and a finished build (0).
    /// </summary>
    private static (int Code, string Output, string Errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = BuildRun.Run(args, Path.GetTempPath(), output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    [Fact]
    public void Two_builds_write_byte_identical_files()
    {
        using var first = new TemporaryFolder();
        using var second = new TemporaryFolder();
        Assert.Equal(0, Run("--models", Path.Combine(first.Path, "models"), "--bundles", Path.Combine(first.Path, "bundles")).Code);
        Assert.Equal(0, Run("--models", Path.Combine(second.Path, "models"), "--bundles", Path.Combine(second.Path, "bundles")).Code);

        // Paths are made relative because the two root folders differ, and sorted because GetFiles
        // promises no order.
        var files = Directory.GetFiles(first.Path, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(first.Path, f)).Order(StringComparer.Ordinal).ToList();
        var again = Directory.GetFiles(second.Path, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(second.Path, f)).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(files, again);
        // Two empty folders would also compare equal, so one file from each output tree is named
        // to prove that both were written.
        Assert.Contains(Path.Combine("models", "male_5.glb"), files);
        Assert.Contains(Path.Combine("bundles", "mermaid", "mermaid_0.glb"), files);
        // A leftover .tmp file would mean that a write was not carried through to its final name.
        Assert.DoesNotContain(files, f => f.EndsWith(".tmp", StringComparison.Ordinal));
        foreach (var file in files)
            Assert.True(File.ReadAllBytes(Path.Combine(first.Path, file)).AsSpan()
                .SequenceEqual(File.ReadAllBytes(Path.Combine(second.Path, file))), $"{file} differs between builds");
    }

    [Fact]
    public void Committed_manifests_match_what_the_builder_writes()
    {
        // a stale manifest would make the game look for templates that are not built
        var root = BuilderOptions.FindRepositoryRoot(AppContext.BaseDirectory);
        var assets = Path.Combine(root, "src", "Somara.Game", "assets");
        // Shipped models lie flat in one folder and the others get a folder each, which is why the
        // two manifests are made with different flags.
        var shipped = Output.ModelOutput.Manifest(BuiltModels.All.Where(m => m.Shipped), folderPerModel: false);
        var bundled = Output.ModelOutput.Manifest(BuiltModels.All.Where(m => !m.Shipped), folderPerModel: true);
        // The text must match exactly, line endings and final newline included.
        Assert.Equal(System.Text.Encoding.UTF8.GetString(shipped), File.ReadAllText(Path.Combine(assets, "models", "manifest.json")));
        Assert.Equal(System.Text.Encoding.UTF8.GetString(bundled), File.ReadAllText(Path.Combine(assets, "bundles", "manifest.json")));
    }

    [Fact]
    public void The_manifest_lists_templates_in_slot_order_with_their_switches()
    {
        using var doc = JsonDocument.Parse(Output.ModelOutput.Manifest(BuiltModels.All.Where(m => m.Shipped), folderPerModel: false));
        var models = doc.RootElement.GetProperty("models").EnumerateArray().ToList();
        // The order of the models is checked too, not just their presence.
        Assert.Equal(new[] { "Male", "Female", "Alien" }, models.Select(m => m.GetProperty("model").GetString()));
        Assert.Equal(Enumerable.Range(0, 6).Select(i => $"male_{i}.glb"),
            models[0].GetProperty("templates").EnumerateArray().Select(t => t.GetString()));
    }

    [Theory]
    [InlineData("unknown option --colour", "--colour", "red")]
    [InlineData("--models needs a value", "--models")]
    [InlineData("--preview needs a value", "--preview", "--only", "male")]
    [InlineData("unknown model: Dragon", "--only", "Dragon", "--models", "/nonexistent")]
    public void Bad_command_lines_are_refused_with_a_message(string message, params string[] args)
    {
        var (code, _, errors) = Run(args);
        Assert.Equal(2, code);
        Assert.Contains(message, errors);
    }

    [Fact]
    public void An_output_folder_that_cannot_be_made_is_reported_not_thrown()
    {
        using var folder = new TemporaryFolder();
        // A file already holds the name the folder needs, so creating the folder fails whatever
        // rights the test runs with.
        var blocker = Path.Combine(folder.Path, "models");
        File.WriteAllText(blocker, "a file where the folder should go");
        var (code, _, errors) = Run("--only", "alien", "--models", blocker, "--bundles", Path.Combine(folder.Path, "bundles"));
        Assert.Equal(1, code);
        Assert.Contains("cannot write the templates", errors);
        // The failed build must neither delete nor overwrite what stood in its way.
        Assert.Equal("a file where the folder should go", File.ReadAllText(blocker));
    }

    [Fact]
    public void Icons_are_drawn_for_every_element_of_a_model()
    {
        using var folder = new TemporaryFolder();
        var icons = Path.Combine(folder.Path, "icons");
        var (code, _, _) = Run("--only", "alien", "--models", Path.Combine(folder.Path, "models"), "--bundles", Path.Combine(folder.Path, "bundles"),
            "--icons", icons);
        Assert.Equal(0, code);
        foreach (var element in BuiltModels.Get("Alien").Elements)
        {
            // Icon files are named after the element in lower case, which matters on file systems
            // that tell case apart.
            var png = File.ReadAllBytes(Path.Combine(icons, element.ToLowerInvariant() + ".png"));
            // These eight bytes are the PNG signature; the picture itself is not examined.
            Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        }
    }

    [Fact]
    public void A_partial_build_leaves_the_manifests_alone()
    {
        using var folder = new TemporaryFolder();
        var models = Path.Combine(folder.Path, "models");
        var (code, output, _) = Run("--only", "alien", "--models", models, "--bundles", Path.Combine(folder.Path, "bundles"));
        Assert.Equal(0, code);
        Assert.Contains("alien_1.glb", output);
        Assert.True(File.Exists(Path.Combine(models, "alien_0.glb")));
        // The folder started empty, so a manifest here could only come from this run, and it would
        // come from a build restricted to one model.
        Assert.False(File.Exists(Path.Combine(models, "manifest.json")));
    }
}
