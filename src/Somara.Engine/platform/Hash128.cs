using System.Globalization;

namespace Somara.Engine.Platform;

/// <summary>A 128-bit version hash, written as 32 hexadecimal digits.</summary>
public readonly record struct Hash128(ulong High, ulong Low)
{
    public bool IsZero => High == 0 && Low == 0;

    /// <summary>Reads 32 hex digits (either case, surrounding spaces ignored); false on anything else.</summary>
    public static bool TryParse(string? text, out Hash128 hash)
    {
        hash = default;
        var s = text?.Trim();
        if (s == null || s.Length != 32) return false;
        if (!ulong.TryParse(s.AsSpan(0, 16), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var high)) return false;
        if (!ulong.TryParse(s.AsSpan(16, 16), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var low)) return false;
        hash = new Hash128(high, low);
        return true;
    }

    public override string ToString() => $"{High:x16}{Low:x16}";
}
