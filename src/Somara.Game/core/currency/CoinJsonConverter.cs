using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Somara.Game.Core.Store;

namespace MyCurrancy;

/// <summary>
/// A coin inside a JSON record is its exact decimal as a JSON number (a numeric text reads too);
/// without this a record would store a coin as {} and lose the amount.
/// </summary>
public sealed class CoinJsonConverter : JsonConverter<Coin>
{
    public override Coin Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.Number when reader.TryGetDecimal(out var number):
                return new Coin(number);
            case JsonTokenType.Number:
                // beyond the decimal range: the ceiling, as arithmetic would give
                return new Coin(Coin.MAX_LIMIT);
            case JsonTokenType.String when StoredNumberText.TryParseDecimal(reader.GetString(), out var parsed):
                return new Coin(parsed);
            default:
                throw new JsonException($"A coin must be a number, not {reader.TokenType}");
        }
    }

    public override void Write(Utf8JsonWriter writer, Coin value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(value.Value);
}
