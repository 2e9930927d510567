/*
 * Writes a snapshot of the running game as one JSON object for play scripts. Write takes the
 * game's own figures from the scene, then asks the screen, popup and toast delegates, and last
 * lets each of the Extras add members. Nothing is cached between calls, so each result shows the
 * state at the moment of the call. WriteGame needs an initialized scene, which Write checks first.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Somara.Game.Core.Data;
using Somara.Game.Core.Economy;
using Somara.Game.Core.Startup;

namespace Somara.Game.Scripting;

/// <summary>
/// The state object of a play script (one JSON line). Currency amounts are invariant-culture strings with
/// every digit. Parts of the game that own more state add members through <see cref="Extras"/>.
/// </summary>
public sealed class GameStateWriter
{
    /// <summary>
    /// The relaxed encoder leaves letters outside ASCII and signs such as &lt; and + as they are,
    /// which suits plain JSON text but not text placed in an HTML page. Indentation stays off,
    /// keeping the object on one line.
    /// </summary>
    private static readonly JsonWriterOptions s_options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Writers of further members, each writing its own properties into the open object.</summary>
    public List<Action<Utf8JsonWriter>> Extras { get; } = new();

    /// <summary>Screens and popups on show now, and the toasts; filled by the screen layer.</summary>
    public Func<IEnumerable<string>> Screens { get; set; } = () => Array.Empty<string>();
    public Func<IEnumerable<string>> Popups { get; set; } = () => Array.Empty<string>();
    public Func<IEnumerable<string>> Toasts { get; set; } = () => Array.Empty<string>();

    /// <summary>Whether a model's body can be shown now (its templates at hand); null when unknown.</summary>
    public Func<Core.Data.ModelType, bool?> IsModelReady { get; set; } = _ => null;

    /// <summary>
    /// With a null or uninitialized scene the result has "ready" false and no game members, yet the
    /// lists and extras are still written, so extras must cope with a game that is still loading.
    /// </summary>
    public string Write(GameSceneController? scene)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output; this block has to end, which flushes it, before the
        // stream is read.
        using (var w = new Utf8JsonWriter(stream, s_options))
        {
            w.WriteStartObject();
            w.WriteBoolean("ready", scene?.isGameInitialized == true);
            if (scene != null && scene.isGameInitialized) WriteGame(w, scene.Database, scene.Manager, IsModelReady);
            WriteList(w, "screens", Screens());
            WriteList(w, "popups", Popups());
            WriteList(w, "toasts", Toasts());
            // The root object is open here. An extra must close whatever it opens, or the end call
            // below closes the extra's object instead of the root, and it must pick unused names,
            // since the writer does not reject repeated ones.
            foreach (var extra in Extras) extra(w);
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Gives a point as the decimal sign on any machine and keeps the decimal's scale, so 1.50m
    /// becomes "1.50". A string also spares the digits that a reader parsing numbers as double
    /// would lose.
    /// </summary>
    public static string Amount(decimal value) => value.ToString(CultureInfo.InvariantCulture);

    private static void WriteGame(Utf8JsonWriter w, GameDatabase db, GameManager manager, Func<ModelType, bool?> isReady)
    {
        var data = db.gameData;
        w.WriteString("totalUserCells", Amount(db.totalUserCells));
        w.WriteString("cellPerSecond", Amount(db.cellPerSecond));
        w.WriteNumber("diamonds", data.userDiamonds);
        w.WriteNumber("freeSpins", data.freeSpinCount);
        w.WriteNumber("timeScaleForCoin", manager.TIME_SCALE_FOR_COIN);
        w.WriteNumber("cellAddMultiplier", manager.cellAddMultiplier);
        w.WriteNumber("boostSeconds", data.timerFor2xValue);
        w.WriteNumber("bonusTime", manager.circleBonus.bonusTime);

        w.WriteStartObject("prestige");
        w.WriteNumber("value", db.prestigeData.prestigeValue);
        w.WriteNumber("previous", db.prestigeData.previousPrestigeValue);
        w.WriteNumber("count", db.prestigeData.numberOfTimesPrestigeUsed);
        w.WriteNumber("time", db.prestigeData.prestigeTime);
        w.WriteEndObject();

        w.WriteString("currentModel", manager.currentActveModel.ToString());

        w.WriteStartObject("models");
        foreach (var model in db.modelsDataArray)
        {
            // Statuses are written as enum names, and so are the keys, so renaming an enum member
            // changes what scripts have to look for.
            var status = data.getStatusForModel(model.modelType);
            w.WriteStartObject(model.modelType.ToString());
            w.WriteString("unlock", status.modelUnlockStatus.ToString());
            w.WriteString("body", status.modelBodyCompletedStatus.ToString());
            w.WriteString("cloths", status.modelClothsCompletedStatus.ToString());
            // An unknown answer (null) leaves the member out, so a reader must tell a missing
            // "ready" from a false one.
            if (isReady(model.modelType) is bool ready) w.WriteBoolean("ready", ready);
            w.WriteEndObject();
        }
        w.WriteEndObject();

        w.WriteStartObject("elements");
        // Elements of all models share this one object, keyed by element type rather than nested
        // under their model.
        foreach (var part in db.allModelsBodyPartData)
        {
            w.WriteStartObject(part.elementType.ToString());
            w.WriteString("status", part.data.elementStatus.ToString());
            w.WriteNumber("cells", part.data.currentTotalActiveCells);
            w.WriteNumber("limit", part.data.cellMaxLimit);
            w.WriteString("cost", Amount(part.data.GetCurrentCost()));
            w.WriteNumber("perPress", part.cellAddMultiplier);
            w.WriteString("boost", Amount(part.data.cellsBoostPerUpgrade));
            w.WriteEndObject();
        }
        w.WriteEndObject();
    }

    private static void WriteList(Utf8JsonWriter w, string name, IEnumerable<string> items)
    {
        // An empty sequence still writes an empty array, so the member is present even when
        // nothing is on show.
        w.WriteStartArray(name);
        foreach (var item in items) w.WriteStringValue(item);
        w.WriteEndArray();
    }
}
