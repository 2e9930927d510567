using System.Text;
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;

namespace Somara.Game.Core.Economy;

/// <summary>When an element's requirements are met, and the text that lists what is still missing.</summary>
public static class UnlockRules
{
    /// <summary>Fills <see cref="BodyPart.unlockProgress"/> and tells whether every requirement is met.</summary>
    public static bool CheckElementUnlocked(GameDatabase db, BodyPart part)
    {
        long x = 0, y = 0;
        foreach (var r in part.data.GetRequiredElementsToUnlock())
        {
            var held = db.mapping.TryGetValue(r.elementType, out var required) ? required.data.currentTotalActiveCells : 0;
            x += r.requiredValue;
            y += Math.Min(held, r.requiredValue);
        }
        // Shown as 32-bit progress; the comparison uses the full sums so a huge requirement cannot wrap into a false match.
        part.unlockProgress = ((int)Math.Clamp(x, int.MinValue, int.MaxValue), (int)Math.Clamp(y, int.MinValue, int.MaxValue));
        return x == y;
    }

    public static string GenerateRequiredText(GameDatabase db, BodyPart part, Func<string, string> localize)
    {
        var required = part.data.GetRequiredElementsToUnlock();
        if (required.Length > 5)
            return "<color=white>" + localize("required_t1") + "</color>";
        var text = new StringBuilder("<color=white>" + localize("need_t1") + "</color>\n");
        for (var i = 0; i < required.Length; i++)
        {
            var r = required[i];
            db.mapping.TryGetValue(r.elementType, out var other);
            var held = other?.data.currentTotalActiveCells ?? 0;
            text.Append(held < r.requiredValue ? "<color=red>" : "<color=green>");
            text.Append(other?.elementNameInTitle ?? r.elementType.ToString());
            text.Append(" : ");
            text.Append(r.requiredValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
            text.Append("</color>");
            if (i < required.Length - 1) text.Append('\n');
        }
        return text.ToString();
    }
}
