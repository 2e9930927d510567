/*
 * Converts the progress record to and from JSON text by naming each member by hand. Write and
 * TryRead must therefore stay in step: a member added to only one of them is lost on the next save
 * and load. Both use the raw properties of GameData, so stored numbers pass through without the
 * accessors' range limits. ReadModels handles the per-model list, and problems inside it are
 * gathered in the outer reader.
 */
using System.Text;
using System.Text.Json;
using Somara.Engine.Platform;

namespace Somara.Game.Core.Data;

/// <summary>
/// The stored text of <see cref="GameData"/>: one JSON object, members in declaration order under their
/// field names (the private ones with their "m_" prefix), enumerations as integers.
/// </summary>
public static class GameDataJson
{
    public static string Write(GameData data)
    {
        using var buffer = new MemoryStream();
        // The inner using ends before the buffer is read, since disposing the writer flushes its
        // last bytes into the stream; without that the text could be cut short.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            // Utf8JsonWriter throws on NaN and infinity, so each float goes through Finite first;
            // one bad value would otherwise stop the whole save.
            w.WriteNumber("m_maxOfflineEnergyUserCanGet", Finite(data.RawOfflineEnergy));
            w.WriteNumber("m_userDiamonds", data.RawDiamonds);
            w.WriteNumber("m_maxOfflineAllowedTimeInSecond", Finite(data.RawOfflineTime));
            w.WriteNumber("m_freeSpinCount", data.RawFreeSpins);
            w.WriteNumber("m_cellProductionOnTapOnHuman", Finite(data.RawTapProduction));
            w.WriteNumber("rotationSpeedMul", Finite(data.rotationSpeedMul));
            w.WriteNumber("tapOnDnaCounter", data.tapOnDnaCounter);
            w.WriteNumber("timerFor2xValue", Finite(data.timerFor2xValue));
            w.WriteBoolean("isUpgradeForDNAUsingAds", data.isUpgradeForDNAUsingAds);
            w.WriteNumber("elementUnlockCount", data.elementUnlockCount);
            w.WriteStartArray("modelStatusList");
            foreach (var m in data.modelStatusList ?? new List<GameData.ModelInfo>())
            {
                w.WriteStartObject();
                w.WriteNumber("modelType", (int)m.modelType);
                w.WriteNumber("modelUnlockStatus", (int)m.modelUnlockStatus);
                w.WriteNumber("modelBodyCompletedStatus", (int)m.modelBodyCompletedStatus);
                w.WriteNumber("modelClothsCompletedStatus", (int)m.modelClothsCompletedStatus);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Reads a stored text. Fails only when the text is not a JSON object; single unreadable members keep
    /// their construction values and are logged, so the rest of the progress survives.
    /// </summary>
    public static bool TryRead(string? text, out GameData data)
    {
        // A lambda cannot capture an out parameter, so the callback fills this local. Both names
        // refer to the same object, and the caller gets a non-null record even when the result is
        // false.
        var result = new GameData();
        data = result;
        return JsonMemberReader.TryReadObject(text, "gameData", r =>
        {
            // The current value is handed over as the fallback, which is how an unreadable member
            // keeps what the constructor gave it.
            result.RawOfflineEnergy = r.Float("m_maxOfflineEnergyUserCanGet", result.RawOfflineEnergy);
            result.RawDiamonds = r.Int("m_userDiamonds", result.RawDiamonds);
            result.RawOfflineTime = r.Float("m_maxOfflineAllowedTimeInSecond", result.RawOfflineTime);
            result.RawFreeSpins = r.Int("m_freeSpinCount", result.RawFreeSpins);
            result.RawTapProduction = r.Float("m_cellProductionOnTapOnHuman", result.RawTapProduction);
            result.rotationSpeedMul = r.Float("rotationSpeedMul", result.rotationSpeedMul);
            result.tapOnDnaCounter = r.Int("tapOnDnaCounter", result.tapOnDnaCounter);
            result.timerFor2xValue = r.Float("timerFor2xValue", result.timerFor2xValue);
            result.isUpgradeForDNAUsingAds = r.Bool("isUpgradeForDNAUsingAds", result.isUpgradeForDNAUsingAds);
            result.elementUnlockCount = r.Int("elementUnlockCount", result.elementUnlockCount);
            // Without a usable array the list stays empty, and GenerateDefaultData later adds an
            // entry for each model type.
            if (r.TryArray("modelStatusList", out var list))
                result.modelStatusList = ReadModels(list, r);
        });
    }

    /// <summary>
    /// Reads entries one at a time so that a damaged one costs only itself. An entry without an
    /// integer modelType is noted and dropped, because its states could not be assigned to a model.
    /// </summary>
    private static List<GameData.ModelInfo> ReadModels(JsonElement list, JsonMemberReader outer)
    {
        var result = new List<GameData.ModelInfo>();
        foreach (var item in list.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Object) { outer.Note("modelStatusList[]", item); continue; }
            var r = new JsonMemberReader(item, "gameData.modelStatusList");
            // The default entry supplies the fallbacks for the states below: Locked and
            // Incomplete.
            var info = GameData.GetDefaultModel(ModelType.Unknown);
            // The kind is tested first because TryGetInt32 throws on a non-number. It then refuses
            // values such as 1.5 or ones beyond the int range, so the later GetInt32 cannot fail.
            var typeKnown = item.TryGetProperty("modelType", out var t) && t.ValueKind == JsonValueKind.Number
                && t.TryGetInt32(out _);
            if (!typeKnown) { outer.Note("modelStatusList[].modelType", item); continue; }
            // A model type this build does not know is kept as stored: a newer version may have written it.
            info.modelType = (ModelType)t.GetInt32();
            info.modelUnlockStatus = r.Enum("modelUnlockStatus", info.modelUnlockStatus);
            info.modelBodyCompletedStatus = r.Enum("modelBodyCompletedStatus", info.modelBodyCompletedStatus);
            info.modelClothsCompletedStatus = r.Enum("modelClothsCompletedStatus", info.modelClothsCompletedStatus);
            foreach (var p in r.Problems) outer.Problems.Add(p);
            result.Add(info);
        }
        return result;
    }

    private static float Finite(float v) => float.IsFinite(v) ? v : 0f;
}
