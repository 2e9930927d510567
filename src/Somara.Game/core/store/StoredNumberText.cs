using System.Globalization;

namespace Somara.Game.Core.Store;

/// <summary>
/// Number texts in the store. Written with invariant digits and a point; read leniently so a value that
/// an older build wrote in a comma culture (or with a Unicode minus) still reads back instead of resetting.
/// </summary>
public static class StoredNumberText
{
    private const NumberStyles DECIMAL_STYLE =
        NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite |
        NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;

    public static string FromDecimal(decimal value) => value.ToString(CultureInfo.InvariantCulture);

    public static string FromLong(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static bool TryParseDecimal(string? text, out decimal value)
    {
        value = 0m;
        if (string.IsNullOrEmpty(text)) return false;
        if (decimal.TryParse(text, DECIMAL_STYLE, CultureInfo.InvariantCulture, out value)) return true;
        var normalised = Normalise(text);
        return normalised is not null && decimal.TryParse(normalised, DECIMAL_STYLE, CultureInfo.InvariantCulture, out value);
    }

    public static bool TryParseLong(string? text, out long value)
    {
        value = 0;
        if (string.IsNullOrEmpty(text)) return false;
        if (long.TryParse(text, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture, out value)) return true;
        var normalised = text.Replace('\u2212', '-');
        return !ReferenceEquals(normalised, text) && long.TryParse(normalised, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    // The stored form never has grouping, so a single comma (or Arabic decimal mark) can only be
    // the decimal separator of the culture that wrote it.
    private static string? Normalise(string text)
    {
        var s = text.Replace('\u2212', '-');
        var separators = 0;
        foreach (var c in s) if (c is ',' or '\u066B' or '.') separators++;
        if (separators > 1) return null;
        s = s.Replace(',', '.').Replace('\u066B', '.');
        return s == text ? null : s;
    }
}
