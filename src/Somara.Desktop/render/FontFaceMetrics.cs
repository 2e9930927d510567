/*
 * Parses a font file's binary tables into a codepoint-to-glyph map and a glyph-to-advance array,
 * which are not changed after construction. TryLoad reads the file and hands the bytes to Parse,
 * which finds the tables through the directory at the start of the file and leaves the character
 * map to ReadCmap. Bad input surfaces as exceptions on the way, and TryLoad turns the expected
 * ones into null plus a reason. Lookups then go from codepoint to glyph to advance, scaled by the
 * units per em.
 */
using System.Buffers.Binary;

namespace Somara.Desktop.Render;

/// <summary>
/// What layout needs from a TrueType file, read straight from its tables: which codepoints it has and
/// how far each advances. Reading them here keeps measuring independent of the GPU and of the
/// rasterised sizes, so layout is identical at every window scale.
/// </summary>
public sealed class FontFaceMetrics
{
    private readonly Dictionary<int, ushort> m_glyphs;
    /// <summary>
    /// Indexed by glyph id, in font units; it may be shorter than the glyph count, because trailing
    /// glyphs of equal width share the last entry.
    /// </summary>
    private readonly ushort[] m_advances;

    private FontFaceMetrics(string path, int unitsPerEm, int ascent, int descent, int lineGap,
        Dictionary<int, ushort> glyphs, ushort[] advances)
    {
        Path = path;
        UnitsPerEm = unitsPerEm;
        Ascent = ascent;
        Descent = descent;
        LineGap = lineGap;
        m_glyphs = glyphs;
        m_advances = advances;
    }

    public string Path { get; }
    public int UnitsPerEm { get; }
    public int Ascent { get; }
    /// <summary>Negative, below the baseline.</summary>
    public int Descent { get; }
    public int LineGap { get; }

    public bool HasGlyph(int codepoint) => m_glyphs.ContainsKey(codepoint);

    /// <summary>Advance in ems (1 = the font size).</summary>
    public float Advance(int codepoint)
    {
        // A codepoint the face lacks is measured as glyph 0, the font's missing-glyph box.
        if (!m_glyphs.TryGetValue(codepoint, out var glyph)) glyph = 0;
        if (m_advances.Length == 0) return 0.5f;
        // Glyphs past the end take the last advance: with 3 entries, glyph 10 uses entry 2. An
        // advance of 1024 at 2048 units per em gives 0.5.
        var a = glyph < m_advances.Length ? m_advances[glyph] : m_advances[^1];
        return a / (float)UnitsPerEm;
    }

    /// <summary>Ascent plus descent in ems: the height raylib rasterises a size to.</summary>
    public float PixelHeightPerEm => (Ascent - Descent) / (float)UnitsPerEm;

    /// <summary>Reads the file; null with a reason when it is missing or not a TrueType font.</summary>
    public static FontFaceMetrics? TryLoad(string path, out string? error)
    {
        error = null;
        try
        {
            if (!File.Exists(path)) { error = "file not found"; return null; }
            return Parse(path, File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException
                                      or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            // Only FormatException carries a message written here; range errors come from reads
            // past the end of a cut-off file and get the general text.
            error = e is FormatException ? e.Message : "not a readable TrueType font";
            return null;
        }
    }

    /// <summary>
    /// Throws on bad data instead of returning null, so callers other than TryLoad must handle that
    /// themselves.
    /// </summary>
    internal static FontFaceMetrics Parse(string path, ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) throw new FormatException("too short for a font");
        var tables = new Dictionary<string, (int Offset, int Length)>();
        int count = U16(data, 4);
        for (var i = 0; i < count; i++)
        {
            // The directory follows a 12-byte header in 16-byte records: tag, checksum, offset,
            // length. Offsets count from the start of the file.
            var rec = 12 + i * 16;
            var tag = System.Text.Encoding.ASCII.GetString(data.Slice(rec, 4));
            tables[tag] = ((int)U32(data, rec + 8), (int)U32(data, rec + 12));
        }
        foreach (var required in new[] { "head", "hhea", "hmtx", "cmap" })
            if (!tables.ContainsKey(required)) throw new FormatException($"the '{required}' table is missing");

        var head = tables["head"].Offset;
        int unitsPerEm = U16(data, head + 18);
        // Checked here because every metric is later divided by it.
        if (unitsPerEm == 0) throw new FormatException("units per em is zero");
        var hhea = tables["hhea"].Offset;
        int ascent = S16(data, hhea + 4);
        int descent = S16(data, hhea + 6);
        int lineGap = S16(data, hhea + 8);
        int hMetrics = U16(data, hhea + 34);
        var hmtx = tables["hmtx"].Offset;
        var advances = new ushort[hMetrics];
        // Each record is 4 bytes, the advance and then a side bearing, which is skipped.
        for (var i = 0; i < hMetrics; i++) advances[i] = U16(data, hmtx + i * 4);

        return new FontFaceMetrics(path, unitsPerEm, ascent, descent, lineGap, ReadCmap(data, tables["cmap"].Offset), advances);
    }

    /// <summary>
    /// Picks one Unicode subtable and expands it into a dictionary; throws when there is none in
    /// format 4 or 12. Among subtables of the same format the first wins.
    /// </summary>
    private static Dictionary<int, ushort> ReadCmap(ReadOnlySpan<byte> data, int cmap)
    {
        int count = U16(data, cmap + 2);
        int best = -1, bestFormat = 0;
        for (var i = 0; i < count; i++)
        {
            var rec = cmap + 4 + i * 8;
            int platform = U16(data, rec), encoding = U16(data, rec + 2);
            // Subtable offsets count from the start of the cmap table, not of the file.
            var sub = cmap + (int)U32(data, rec + 4);
            int format = U16(data, sub);
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            // the full-range table (12) beats the BMP one (4)
            if (format == 12 && bestFormat != 12) { best = sub; bestFormat = 12; }
            else if (format == 4 && bestFormat == 0) { best = sub; bestFormat = 4; }
        }
        var map = new Dictionary<int, ushort>();
        if (best < 0) throw new FormatException("no Unicode character map");
        if (bestFormat == 12)
        {
            var groups = (int)U32(data, best + 12);
            for (var g = 0; g < groups; g++)
            {
                var rec = best + 16 + g * 12;
                var start = (int)U32(data, rec);
                var end = (int)U32(data, rec + 4);
                var glyph = (int)U32(data, rec + 8);
                // Glyphs run on with the codepoints: a group from 0x4E00 with first glyph 100 maps
                // 0x4E02 to 102. The upper limit, the last Unicode codepoint, keeps a damaged end
                // value from running on.
                for (var c = start; c <= end && c <= 0x10FFFF; c++) map[c] = (ushort)(glyph + c - start);
            }
            return map;
        }
        // The stored value is twice the segment count, which is the byte length of each of the
        // four parallel arrays that follow.
        int segX2 = U16(data, best + 6);
        var ends = best + 14;
        // The extra 2 skips a padding word between the end and start codes.
        var starts = ends + segX2 + 2;
        var deltas = starts + segX2;
        var rangeOffsets = deltas + segX2;
        for (var s = 0; s < segX2 / 2; s++)
        {
            int end = U16(data, ends + s * 2), start = U16(data, starts + s * 2);
            int delta = S16(data, deltas + s * 2);
            var roAt = rangeOffsets + s * 2;
            int ro = U16(data, roAt);
            // 0xFFFF is only the mark of the closing segment, so it is never mapped.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The sum wraps at 16 bits: codepoint 65 with delta -29 gives glyph 36.
                if (ro == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The offset counts in bytes from its own position in the file, not from the
                    // table's start, so roAt must be kept. With ro 8, the third codepoint of the
                    // segment is read at roAt + 12. A stored 0 means no glyph and must not get the
                    // delta.
                    glyph = U16(data, roAt + ro + (c - start) * 2);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                // Leaving out glyph 0 makes HasGlyph false, so FontLibrary moves on to the next
                // face in its chain.
                if (glyph != 0) map[c] = (ushort)glyph;
            }
        }
        return map;
    }

    /// <summary>
    /// TrueType numbers are big-endian. Slice throws when a read would pass the end, which is the
    /// bounds check all the parsing relies on.
    /// </summary>
    private static ushort U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.Slice(at, 2));
    private static short S16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadInt16BigEndian(d.Slice(at, 2));
    private static uint U32(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.Slice(at, 4));
}
