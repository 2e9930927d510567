using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;

namespace Somara.Game.Models.Geometry;

/// <summary>A template slot whose template changes once an element (hair, a watch, a visor) is completed.</summary>
public sealed record TemplateSlot(ModelType Model, int Slot, ElementType Element, int WhenCompleted, int Otherwise)
{
    /// <summary>The slots of every model that has them; other models use their templates as they are.</summary>
    public static IReadOnlyList<TemplateSlot> Table { get; } = new[]
    {
        new TemplateSlot(ModelType.Male, 0, ElementType.HAIR, 3, 0),
        new TemplateSlot(ModelType.Male, 1, ElementType.MALE_WRISTWATCH, 4, 1),
        new TemplateSlot(ModelType.Male, 2, ElementType.MALE_HELMET_GLASS, 5, 2),
        new TemplateSlot(ModelType.Female, 0, ElementType.FEMALE_HAIR, 2, 0),
        new TemplateSlot(ModelType.Female, 1, ElementType.FEMALE_HANDBAG, 3, 1),
        new TemplateSlot(ModelType.Alien, 0, ElementType.ALIEN_HAIR_SENSORS, 1, 0),
    };

    /// <summary>How many templates a model with slots is authored with (six for Male, four for Female, two for Alien).</summary>
    public static int TemplateCount(ModelType model)
    {
        var slots = Table.Where(s => s.Model == model).ToList();
        return slots.Count == 0 ? 0 : slots.Max(s => Math.Max(s.WhenCompleted, s.Otherwise)) + 1;
    }
}
