/*
 * Sets up what the geometry tests need in one constructor call and takes it down again in Dispose.
 * Construction redirects the static log sink, loads the game database from the assets beside the
 * test binaries, picks or writes a folder of body templates, then joins world, body view and
 * geometry manager. Logger.Sink and ElementRuleSettings are static, so two of these alive at once
 * would disturb each other; dispose one before making the next. Tests drive Geometry and then read
 * Log, World, View or the body parts.
 */
using System.Numerics;
using Somara.Engine.Platform;
using Somara.Engine.Scene3D;
using Somara.Game.Core.Data;
using Somara.Game.Core.Economy;
using Somara.Game.Core.Elements;
using Somara.Game.Models.Geometry;
using Somara.Game.Models.Viewing;

namespace Somara.Game.Tests.Models;

/// <summary>
/// The shipped game database, a 3D world with the body view, and a geometry manager over a catalogue read
/// from <see cref="ModelsFolder"/> (small fixture templates unless a test gives the real ones).
/// </summary>
public sealed class GeometryWorld : IDisposable
{
    /// <summary>
    /// Captured by the field initialiser, which runs before the constructor body replaces the sink,
    /// so Dispose can put back whatever was there.
    /// </summary>
    private readonly ILog previousLog = Logger.Sink;
    /// <summary>
    /// Stays null when the caller names a folder, which is how Dispose knows not to delete real
    /// templates.
    /// </summary>
    private readonly string? tempFolder;

    public readonly MemoryLog Log = new();
    public readonly MemoryPreferenceStore Prefs = new();
    public readonly MemoryRemoteSettings Remote = new();
    public readonly GameDatabase Db;
    public readonly World3D World = new();
    public readonly BodyView View;
    public readonly GeometryManager Geometry;
    public readonly string ModelsFolder;

    public GeometryWorld(string? modelsFolder = null, Action<string>? prepareFolder = null)
    {
        Logger.Sink = Log;
        var assets = new FolderTextResources(Path.Combine(AppContext.BaseDirectory, "assets"));
        // These settings are static and may hold values from an earlier world, so they are reset
        // and pointed at this world's in-memory store before the database is built.
        ElementRuleSettings.Reset();
        ElementRuleSettings.Store = Prefs;
        Db = new GameDatabase(new PreferenceProgressStore(Prefs), new EconomyTuning(), () => new DateTime(2026, 1, 1));
        Db.Init(GameCatalogueLoader.LoadModels(assets), new ElementCatalogLoader(assets).Load(), GameCatalogueLoader.LoadUpgrades(assets));
        Db.LoadGameData();

        if (modelsFolder == null)
        {
            tempFolder = Path.Combine(Path.GetTempPath(), "somara-geometry-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(tempFolder);
            WriteFixtureTemplates(tempFolder);
            // Runs once the fixtures are written and before the catalogue is created, so a test
            // can still change the files. It is not called when the caller gave a folder.
            prepareFolder?.Invoke(tempFolder);
            modelsFolder = tempFolder;
        }
        ModelsFolder = modelsFolder;
        // The catalogue needs the view's BodyRoot and the view needs the finished manager, so the
        // view is made first and attached afterwards.
        View = new BodyView(World);
        Geometry = new GeometryManager(Db, World, Prefs, Remote, ModelCatalogue.Create(modelsFolder, View.BodyRoot));
        View.Attach(Geometry);
        Geometry.ApplyBundleDescriptions();
    }

    public BodyPart Part(ElementType type) => Db.GetBodyPart(type);

    /// <summary>
    /// Each template names the elements of its slot: Male template 0 has the head with plain hair and the
    /// skin, template 3 the same with the grown hair; the watch and visor slots likewise.
    /// </summary>
    public static void WriteFixtureTemplates(string folder)
    {
        void Write(string file, GlbFixture glb) => File.WriteAllBytes(Path.Combine(folder, file), glb.Build());
        GlbFixture Body(string skin, string hair, params string[] more)
        {
            var glb = new GlbFixture()
                .Piece(skin, new Vector3(0, 0.9f, 0), new Vector3(0.5f, 1.8f, 0.3f), new { element = skin, skin = true })
                .Piece(hair, new Vector3(0, 1.75f, 0), new Vector3(0.2f, 0.1f, 0.2f));
            foreach (var name in more) glb.Piece(name, new Vector3(0, 1.1f, 0), new Vector3(0.1f, 0.1f, 0.1f));
            return glb;
        }
        GlbFixture One(string element) => new GlbFixture().Piece(element, new Vector3(0.3f, 1f, 0), new Vector3(0.05f, 0.05f, 0.05f));

        // The two choices for a slot lie as many numbers apart as the model has slots here: three
        // for male (0 and 3, 1 and 4, 2 and 5), two for female, one for alien.
        Write("male_0.glb", Body("SKIN", "HAIR", "HEART", "HEART#1", "LUNGS"));
        Write("male_3.glb", Body("SKIN", "HAIR", "HEART", "HEART#1", "LUNGS").Piece("BEARD_OF_NOBODY", Vector3.Zero, Vector3.One));
        Write("male_1.glb", One("MALE_WRISTWATCH"));
        Write("male_4.glb", One("MALE_WRISTWATCH").Piece("MALE_SHIRT", Vector3.Zero, new Vector3(0.4f)));
        Write("male_2.glb", One("MALE_HELMET"));
        Write("male_5.glb", One("MALE_HELMET").Piece("MALE_HELMET_GLASS", Vector3.Zero, new Vector3(0.3f)));
        Write("female_0.glb", Body("FEMALE_SKIN", "FEMALE_HAIR"));
        Write("female_2.glb", Body("FEMALE_SKIN", "FEMALE_HAIR", "FEMALE_HEART"));
        Write("female_1.glb", One("FEMALE_HANDBAG"));
        Write("female_3.glb", One("FEMALE_HANDBAG").Piece("FEMALE_TOP", Vector3.Zero, new Vector3(0.4f)));
        Write("alien_0.glb", Body("ALIEN_SKIN", "ALIEN_HAIR_SENSORS"));
        Write("alien_1.glb", Body("ALIEN_SKIN", "ALIEN_HAIR_SENSORS", "ALIEN_BRAIN"));
    }

    public void Dispose()
    {
        Logger.Sink = previousLog;
        View.Release();
        if (tempFolder != null)
        {
            // A file still held open leaves the temp folder behind instead of failing the test.
            try { Directory.Delete(tempFolder, true); }
            catch (IOException) { }
        }
    }
}
