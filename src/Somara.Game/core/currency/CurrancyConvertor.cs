using System.Globalization;
using System.Text;
using Somara.Engine.Platform;

namespace MyCurrancy;

/// <summary>Short currency text for the screens (12.35k, 1.5B) and amounts from short texts and magnitude codes.</summary>
public static class CurrancyConvertor
{
    private readonly record struct Rung(decimal Threshold, decimal Unit, string Pattern);

    private const decimal E3 = 1_000m;
    private const decimal E6 = 1_000_000m;
    private const decimal E9 = 1_000_000_000m;
    private const decimal E12 = 1_000_000_000_000m;
    private const decimal E15 = 1_000_000_000_000_000m;
    private const decimal E18 = 1_000_000_000_000_000_000m;
    private const decimal E21 = 1_000_000_000_000_000_000_000m;
    private const decimal E24 = 1_000_000_000_000_000_000_000_000m;
    private const decimal E27 = 1_000_000_000_000_000_000_000_000_000m;

    // From the top; within a unit, quotients from 100 keep one decimal, smaller ones two.
    private static readonly Rung[] s_ladder =
    {
        new(E27, E27, "0.##OT"),
        new(E24 * 100m, E24, "0.#SP"),
        new(E24, E24, "0.##SP"),
        new(E21 * 100m, E21, "0.#SX"),
        new(E21, E21, "0.##SX"),
        new(E18 * 100m, E18, "0.#QU"),
        new(E18, E18, "0.##QU"),
        new(E15 * 100m, E15, "0.#Q"),
        new(E15, E15, "0.##Q"),
        new(E12 * 100m, E12, "0.#T"),
        new(E12, E12, "0.##T"),
        new(E9 * 100m, E9, "0.#B"),
        new(E9, E9, "0.##B"),
        new(E6 * 100m, E6, "0.#M"),
        new(E6, E6, "0.##M"),
        new(E3 * 100m, E3, "0.#k"),
        new(E3 * 10m, E3, "0.##k"),
    };

    private const string SMALL_PATTERN = "#,0";

    // Multipliers applied as floats, as authored prices were priced; 1e30f and up leave the decimal range.
    private static readonly float[] s_powerFloats =
    {
        1e6f, 1e9f, 1e12f, 1e15f, 1e18f, 1e21f, 1e24f, 1e27f, 1e30f, 1e33f, 1e36f,
    };

    /// <summary>Suffix text to magnitude: short code and long name, each in lower and upper case.</summary>
    public static readonly IReadOnlyDictionary<string, CurrancyDigits> mapping = BuildMapping();

    private static Dictionary<string, CurrancyDigits> BuildMapping()
    {
        var rows = new (string Code, string Name, CurrancyDigits Digits)[]
        {
            ("k", "THOUSAND", CurrancyDigits.THOUSAND),
            ("m", "MILLION", CurrancyDigits.MILLION),
            ("b", "BILLION", CurrancyDigits.BILLION),
            ("t", "TRILLION", CurrancyDigits.TRILLION),
            ("q", "QUADRILLION", CurrancyDigits.QUADRILLION),
            ("qu", "QUINTILLION", CurrancyDigits.QUINTILLION),
            ("sx", "SEXTILLION", CurrancyDigits.SEXTILLION),
        };
        var map = new Dictionary<string, CurrancyDigits>(StringComparer.Ordinal);
        foreach (var (code, name, digits) in rows)
        {
            map[code.ToLowerInvariant()] = digits;
            map[code.ToUpperInvariant()] = digits;
            map[name.ToLowerInvariant()] = digits;
            map[name.ToUpperInvariant()] = digits;
        }
        return map;
    }

    /// <summary>The short text of an amount, with the current culture's separators.</summary>
    public static string FormatNumberCurrency(decimal n)
    {
        var culture = CultureInfo.CurrentCulture;
        foreach (var rung in s_ladder)
        {
            if (n >= rung.Threshold) return (n / rung.Unit).ToString(rung.Pattern, culture);
        }
        return n.ToString(SMALL_PATTERN, culture);
    }

    public static string ToCurrencyFormat(decimal n) => FormatNumberCurrency(n);

    /// <summary>A mantissa times a magnitude. The float is widened to double first, so it keeps its base-2 error.</summary>
    public static Coin CurrancyFrom(CurrancyDigits code, float value)
    {
        var coin = new Coin((double)value);
        var index = (int)code;
        switch (index)
        {
            case 2: coin.Multiply(10); break;
            case 3: coin.Multiply(100); break;
            case 4: coin.Multiply(1000); break;
            case >= 5 and <= 15: coin.Multiply(s_powerFloats[index - 5]); break;
            case >= 16 and <= 24: coin.Multiply(float.PositiveInfinity); break;
        }
        return coin;
    }

    /// <summary>
    /// An amount from a short text such as "2.5k" or "3M". The number is read with invariant digits and a
    /// point, whatever the device's culture. A suffix that is not a known key is logged and throws
    /// <see cref="KeyNotFoundException"/>; callers reading outside text use <see cref="TryGetParseValue"/>.
    /// </summary>
    public static Coin GetParseValue(string text)
    {
        var (number, suffix) = Split(text);
        var code = GetEnumFromStringLogged(suffix, text);
        return CurrancyFrom(code, number);
    }

    /// <summary>Like <see cref="GetParseValue"/>, but an unknown suffix gives false (after the same error line).</summary>
    public static bool TryGetParseValue(string text, out Coin value)
    {
        var (number, suffix) = Split(text);
        if (!TryGetDigits(suffix, out var code))
        {
            LogUnknownSuffix(suffix, text);
            value = default;
            return false;
        }
        value = CurrancyFrom(code, number);
        return true;
    }

    /// <summary>The magnitude of a suffix: empty gives <see cref="CurrancyDigits.ONE"/>; an unknown key throws.</summary>
    public static CurrancyDigits GetEnumFromString(string text) => GetEnumFromStringLogged(text ?? "", text ?? "");

    private static CurrancyDigits GetEnumFromStringLogged(string suffix, string input)
    {
        if (TryGetDigits(suffix, out var code)) return code;
        LogUnknownSuffix(suffix, input);
        throw new KeyNotFoundException($"Unknown currency suffix \"{suffix}\" in \"{input}\"");
    }

    private static bool TryGetDigits(string suffix, out CurrancyDigits code)
    {
        if (suffix.Length == 0) { code = CurrancyDigits.ONE; return true; }
        return mapping.TryGetValue(suffix, out code);
    }

    private static void LogUnknownSuffix(string suffix, string input) =>
        Logger.LogError($"Currency text \"{input}\" has an unknown suffix \"{suffix}\"");

    // Digits and points make the number, everything else (letters, inner spaces, signs, commas) the suffix.
    private static (float Number, string Suffix) Split(string? text)
    {
        var trimmed = (text ?? "").Trim();
        var number = new StringBuilder(trimmed.Length);
        var suffix = new StringBuilder();
        foreach (var c in trimmed)
        {
            if (char.IsAsciiDigit(c) || c == '.') number.Append(c);
            else suffix.Append(c);
        }
        var parsed = float.TryParse(number.ToString(), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0f;
        return (parsed, suffix.ToString());
    }
}
