/*
 * Builds a throwaway assets folder with two small element catalogues, one unreadable catalogue and
 * one picture, then asks SpriteFiles about names. PathFor must answer with a file inside that
 * folder or null, FallbackFor with the badge to use when there is no picture, and KindOfPanel with
 * the kind behind that badge. xUnit makes a new instance per case, so the folder has a fresh
 * random name each time and Dispose removes it. The last test reads the assets beside the test
 * binaries instead.
 */
using Somara.Desktop.Render;

namespace Somara.Desktop.Tests.Window;

public sealed class SpriteFilesTests : IDisposable
{
    private readonly string m_assets = Path.Combine(Path.GetTempPath(), "somara-sprites-" + Guid.NewGuid().ToString("N"));

    public SpriteFilesTests()
    {
        Directory.CreateDirectory(Path.Combine(m_assets, "data", "elements"));
        Directory.CreateDirectory(Path.Combine(m_assets, "models", "icons"));
        // The icon path is the lookup key and the panel name decides the badge: leg_bones sits in
        // a Support panel, so its badge is element_support.
        File.WriteAllText(Path.Combine(m_assets, "data", "elements", "male_support.json"),
            """{"panel": "Male_Support_Panel", "elements": [{"type": "LEG_BONES", "icon": "icons/elements/leg_bones"}]}""");
        File.WriteAllText(Path.Combine(m_assets, "data", "elements", "male_space_suit.json"),
            """{"panel": "Male_SpaceSuitCloths_Panel", "elements": [{"type": "MALE_HELMET", "icon": "icons/elements/male_helmet"}]}""");
        // One catalogue that does not parse must not cost the entries of the other two; the badge
        // cases below still expect their answers with this file in the folder.
        File.WriteAllText(Path.Combine(m_assets, "data", "elements", "broken.json"), "{ not json");
        File.WriteAllBytes(Path.Combine(m_assets, "models", "icons", "heart.png"), new byte[] { 1 });
        // An existing picture just outside the assets, next to the folder, which no lookup may
        // return.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(m_assets)!, "outside.png"), "");
    }

    public void Dispose() => Directory.Delete(m_assets, true);

    /// <summary>
    /// Three spellings of heart lead to the same file. The leg_bones name is in the catalogue but
    /// has no picture, so it gives null, as do names that climb out of the folder, absolute paths
    /// and the empty name.
    /// </summary>
    [Theory]
    [InlineData("icons/elements/heart", "models/icons/heart.png")]
    [InlineData("upgrade_heart", "models/icons/heart.png")]
    [InlineData("element_heart", "models/icons/heart.png")]
    [InlineData("icons/elements/leg_bones", null)]
    [InlineData("../outside", null)]
    [InlineData("icons/../../outside", null)]
    [InlineData("/etc/passwd", null)]
    [InlineData("C:\\windows\\win", null)]
    [InlineData("", null)]
    public void NamesFindTheirPicturesInsideTheAssetsOnly(string name, string? expected)
    {
        var path = new SpriteFiles(m_assets).PathFor(name);
        Assert.Equal(expected == null ? null : Path.Combine(m_assets, expected), path);
    }

    /// <summary>
    /// For male_helmet the catalogue gives Male_SpaceSuitCloths_Panel, that panel has kind
    /// clothes2, and the badge is element_clothes2. An unknown upgrade_ name gets the upgrades
    /// badge, an icon path missing from the catalogue gets organs, and a name of neither form gets
    /// null.
    /// </summary>
    [Theory]
    [InlineData("icons/elements/leg_bones", "element_support")]
    [InlineData("icons/elements/male_helmet", "element_clothes2")]
    [InlineData("upgrade_leg_bones", "element_support")]
    [InlineData("element_leg_bones", "element_support")]
    [InlineData("element_male_helmet", "element_clothes2")]
    [InlineData("upgrade_unknown", SpriteNames.PANEL_UPGRADES)]
    [InlineData("icons/elements/not_in_catalogue", "element_organs")]
    [InlineData("something_else", null)]
    public void AMissingPictureHasTheBadgeOfItsPanelKind(string name, string? standIn) =>
        Assert.Equal(standIn, new SpriteFiles(m_assets).FallbackFor(name));

    [Theory]
    [InlineData("Male_Organs_Panel", "organs")]
    [InlineData("Alan_Support_Panel", "support")]
    [InlineData("Cyborg_Control_Center_Panel", "control")]
    [InlineData("Yeti_Protection_Panel", "protection")]
    [InlineData("Female_Cloths_Panel", "clothes")]
    [InlineData("Male_SpaceSuitCloths_Panel", "clothes2")]
    [InlineData("Upgrades_Panel", "upgrades")]
    public void PanelNamesGiveTheirKind(string panel, string kind) => Assert.Equal(kind, SpriteFiles.KindOfPanel(panel));

    [Fact]
    public void TheShippedCatalogueGivesEveryElementIconAKind()
    {
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var files = new SpriteFiles(assets);
        Assert.Equal("element_organs", files.FallbackFor("icons/elements/heart"));
        // This answer needs a catalogue entry, because an icon path without one falls back to
        // element_organs.
        Assert.Equal("element_support", files.FallbackFor("icons/elements/leg_bones"));
    }
}
