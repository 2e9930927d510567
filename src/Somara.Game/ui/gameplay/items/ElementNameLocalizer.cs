/*
 * Walks the body parts of all models and overwrites their title, upper and lower names with
 * looked-up text. Lookup decides for each name whether the translation is usable or the name
 * already in place stays.
 */
using Somara.Game.Core.Data;

namespace Somara.Game.Ui.Gameplay;

/// <summary>Puts each element's names in the current language; a key the table lacks keeps the authored name.</summary>
public static class ElementNameLocalizer
{
    public static void Apply(GameDatabase database, Func<string, string> localize)
    {
        foreach (var part in database.allModelsBodyPartData)
        {
            var d = part.data;
            part.elementNameInTitle = Lookup(localize, d.localeKeyForElementName, part.elementNameInTitle);
            part.elementNameInUpper = Lookup(localize, d.localeKeyForUpperElementName, part.elementNameInUpper);
            part.elementNameInLower = Lookup(localize, d.localeKeyForLowerElementName, part.elementNameInLower);
        }
    }

    private static string Lookup(Func<string, string> localize, string key, string fallback)
    {
        if (key.Length == 0) return fallback;
        var text = localize(key);
        // An empty answer or the key echoed back both count as a missing translation.
        return text.Length == 0 || text == key ? fallback : text;
    }
}
