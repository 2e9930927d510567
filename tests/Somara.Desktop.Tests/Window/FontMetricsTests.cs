/*
 * Checks how font files are read, how a face is chosen for each character, and how text widths
 * follow from the glyphs. Good files come from the assets folder beside the test binaries; missing
 * and broken ones are set up in a temporary folder. The test framework creates a new instance for
 * each case, so each gets its own folder and log. The log sink is shared by the whole process, so
 * it is swapped in the constructor and put back in Dispose.
 */
using Somara.Desktop.Render;
using Somara.Engine.Platform;
using Somara.Engine.Ui;

namespace Somara.Desktop.Tests.Window;

[Collection(WindowCollection.NAME)]
public sealed class FontMetricsTests : IDisposable
{
    private static readonly string FontsFolder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
    private readonly string m_temp = Path.Combine(Path.GetTempPath(), "somara-fonts-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog m_log = new();
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the old sink before it
    /// is replaced.
    /// </summary>
    private readonly ILog m_previous = Logger.Sink;

    public FontMetricsTests()
    {
        Directory.CreateDirectory(m_temp);
        Logger.Sink = m_log;
    }

    public void Dispose()
    {
        // The sink goes back first, so a folder that cannot be deleted does not leave later tests
        // logging here.
        Logger.Sink = m_previous;
        Directory.Delete(m_temp, true);
    }

    /// <summary>
    /// The regular face has no glyph for the Chinese character while the fallback has one, which
    /// the fallback test below relies on.
    /// </summary>
    [Theory]
    [InlineData(FontLibrary.REGULAR_FILE, 'A', true)]
    [InlineData(FontLibrary.REGULAR_FILE, '心', false)]
    [InlineData(FontLibrary.FALLBACK_FILE, '心', true)]
    [InlineData(FontLibrary.BOLD_FILE, 'é', true)]
    public void TheCharacterMapsAreRead(string file, char c, bool has)
    {
        var face = FontFaceMetrics.TryLoad(Path.Combine(FontsFolder, file), out var error);
        Assert.Null(error);
        Assert.Equal(has, face!.HasGlyph(c));
    }

    /// <summary>
    /// The face is chosen per character: bold applies to 'A', but the Chinese character gets the
    /// same fallback file in either weight.
    /// </summary>
    [Fact]
    public void ChineseFallsBackGlyphByGlyph()
    {
        var fonts = new FontLibrary(FontsFolder);
        Assert.EndsWith(FontLibrary.FALLBACK_FILE, fonts.FaceFor('心', false)!.Path);
        Assert.EndsWith(FontLibrary.REGULAR_FILE, fonts.FaceFor('A', false)!.Path);
        Assert.EndsWith(FontLibrary.BOLD_FILE, fonts.FaceFor('A', true)!.Path);
        Assert.EndsWith(FontLibrary.FALLBACK_FILE, fonts.FaceFor('心', true)!.Path);

        var m = new FontTextMeasurer(fonts);
        // a CJK character is about one em wide; mixed text is the sum of its parts
        Assert.InRange(m.MeasureWidth("心", 40, false), 36, 44);
        Assert.Equal(m.MeasureWidth("A心", 40, false), m.MeasureWidth("A", 40, false) + m.MeasureWidth("心", 40, false), 3);
    }

    [Fact]
    public void WidthsFollowTheRealGlyphs()
    {
        var m = new FontTextMeasurer(new FontLibrary(FontsFolder));
        // Equal letter counts with widths more than twice apart rule out a fixed width per
        // character.
        Assert.True(m.MeasureWidth("WWWW", 40, false) > m.MeasureWidth("iiii", 40, false) * 2);
        Assert.True(m.MeasureWidth("Cells", 40, true) > m.MeasureWidth("Cells", 40, false));
        Assert.Equal(m.MeasureWidth("Cells", 80, false), 2 * m.MeasureWidth("Cells", 40, false), 3);
        Assert.InRange(m.LineHeight(40), 40, 56);
        Assert.Equal(0, m.MeasureWidth("", 40, false));
    }

    [Fact]
    public void AMissingFaceIsLoggedAndTheOtherStandsIn()
    {
        // The folder holds the fallback file alone, so both the regular and the bold face are
        // missing, and even a bold 'A' has to come from the fallback.
        File.Copy(Path.Combine(FontsFolder, FontLibrary.FALLBACK_FILE), Path.Combine(m_temp, FontLibrary.FALLBACK_FILE));
        var fonts = new FontLibrary(m_temp);
        Assert.Contains(m_log.Lines, l => l.IsError && l.Message.Contains(FontLibrary.REGULAR_FILE));
        Assert.EndsWith(FontLibrary.FALLBACK_FILE, fonts.FaceFor('A', true)!.Path);
        Assert.True(new FontTextMeasurer(fonts).MeasureWidth("Cells", 40, false) > 0);
    }

    [Fact]
    public void NoFacesAtAllMeasuresByApproximation()
    {
        // The temporary folder is still empty here, so the library finds no face and widths must
        // equal the approximate measurer's exactly.
        var fonts = new FontLibrary(m_temp);
        Assert.True(fonts.IsEmpty);
        Assert.Contains(m_log.Lines, l => l.IsError && l.Message.Contains("built-in font"));
        Assert.Equal(ApproximateTextMeasurer.Instance.MeasureWidth("abc", 40, false), new FontTextMeasurer(fonts).MeasureWidth("abc", 40, false));
    }

    public static TheoryData<string, byte[]> BrokenFiles => new()
    {
        { "empty", Array.Empty<byte>() },
        { "text", "not a font at all, just words"u8.ToArray() },
        { "truncated", File.ReadAllBytes(Path.Combine(FontsFolder, FontLibrary.REGULAR_FILE)).Take(600).ToArray() },
        { "table count lies", new byte[] { 0, 1, 0, 0, 0x7F, 0xFF, 0, 0, 0, 0, 0, 0, 1, 2, 3 } },
    };

    /// <summary>
    /// Loading must return null and not throw, and the reason must not be empty.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenFontFileIsRejectedWithAReason(string name, byte[] bytes)
    {
        var path = Path.Combine(m_temp, name + ".ttf");
        File.WriteAllBytes(path, bytes);
        Assert.Null(FontFaceMetrics.TryLoad(path, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }
}
