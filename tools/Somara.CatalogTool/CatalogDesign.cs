using Somara.Game.Core.Elements;

namespace Somara.CatalogTool;

/// <summary>
/// The shape of the catalogue: which lists each model has, the order elements unlock in, and the numbers
/// derived from a few per-stage factors. Change the factors here, regenerate, and read the simulated times.
/// </summary>
internal static class CatalogDesign
{
    public sealed record ListPlan(string File, string Model, string Panel, bool Clothes, ElementType[] Display, double CostScale, bool IsBody);

    // Pacing factors. Read the balance player's milestones after changing any of them.
    public const double FIRST_CELL_COST = 10;
    // Growth of the base price from one body element to the next, in unlock order; with the stage
    // scales the last Mermaid price stays within a 64-bit price.
    public const double BODY_COST_GROWTH = 1.43;
    public const double CLOTHES_COST_GROWTH = 1.35;
    // Production per second of one cell as a share of its base price: a cell pays for itself in about six minutes.
    public const double PRODUCTION_SHARE = 0.003;
    // Cell limit of the k-th body element in unlock order: first + step × k.
    public const long BODY_FIRST_LIMIT = 50;
    public const long BODY_LIMIT_STEP = 30;
    // Late elements stop growing in size and grow in price instead, so the last ones do not drag.
    public const long BODY_LIMIT_MAX = 480;

    private const string ORGANS = "Organs", SUPPORT = "Support", CONTROL = "Control_Center", PROTECTION = "Protection";

    // Stage order is the order a player meets the lists; cost scales step up between stages.
    public static IReadOnlyList<ListPlan> Lists()
    {
        var lists = new List<ListPlan>();
        double scale = 1;
        void Body(string model, string panelPrefix, string filePrefix, int first, int last)
        {
            ElementType[] all = Range(first, last);
            foreach (string kind in new[] { ORGANS, SUPPORT, CONTROL, PROTECTION })
            {
                ElementType[] display = all.Where(t => KindOf(t) == kind).ToArray();
                if (display.Length > 0)
                    lists.Add(new ListPlan($"{filePrefix}_{kind.ToLowerInvariant()}.json", model, $"{panelPrefix}_{kind}_Panel", false, display, scale, true));
            }
        }
        void Clothes(string model, string panel, string file, int first, int last) =>
            lists.Add(new ListPlan(file, model, panel, true, Range(first, last), scale, false));

        Body("Male", "Male", "male", 0, 27);
        scale *= 100;
        Clothes("Male", "Male_Cloths_Panel", "male_clothes.json", 92, 100);
        scale *= 3;
        Body("Female", "Female", "female", 28, 56);
        scale *= 100;
        Clothes("Female", "Female_Cloths_Panel", "female_clothes.json", 83, 91);
        scale *= 3;
        Clothes("Male", "Male_SpaceSuitCloths_Panel", "male_space_suit.json", 183, 190);
        scale *= 3;
        Body("Alien", "Alan", "alien", 57, 82);
        scale *= 100;
        Body("Cyborg", "Cyborg", "cyborg", 101, 126);
        scale *= 100;
        Body("Zombie", "Zombie", "zombie", 127, 154);
        scale *= 100;
        Body("Yeti", "Yeti", "yeti", 155, 182);
        scale *= 100;
        Body("Mermaid", "Mermaid", "mermaid", 191, 217);
        return lists;
    }

    public static ElementType[] Range(int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(v => (ElementType)v).ToArray();

    public static string Stem(ElementType type)
    {
        string name = type.ToString();
        foreach (string prefix in new[] { "FEMALE_", "ALIEN_", "CYBORG_", "ZOMBIE_", "YETI_", "MERMAID_", "MALE_" })
            if (name.StartsWith(prefix, StringComparison.Ordinal))
                return name[prefix.Length..];
        return name;
    }

    public static string KindOf(ElementType type)
    {
        string stem = Stem(type);
        if ((int)type is >= 101 and <= 126)
        {
            if (stem.StartsWith("BODY_", StringComparison.Ordinal) && !stem.EndsWith("ARMOR", StringComparison.Ordinal) && !stem.EndsWith("GLASS", StringComparison.Ordinal))
                return ORGANS;
            if (stem.EndsWith("ARMOR", StringComparison.Ordinal) || stem.EndsWith("GLASS", StringComparison.Ordinal) || stem == "HEAD_MASK")
                return PROTECTION;
            if (stem.Contains("SENSORS", StringComparison.Ordinal) || stem.StartsWith("HEAD_", StringComparison.Ordinal) || stem == "AI_VISION")
                return CONTROL;
            return SUPPORT;
        }
        if (IsBone(stem) || stem.EndsWith("_MUSCLES", StringComparison.Ordinal))
            return SUPPORT;
        if (stem is "BRAIN" or "SPINAL_CORD" or "NERVES" or "EYES" or "NOSE" or "MOUTH" or "EARS")
            return CONTROL;
        if (stem is "SKIN" or "HAIR" or "HAIR_SENSORS" or "CLOTHS" or "FINS")
            return PROTECTION;
        return ORGANS;
    }

    public static bool IsBone(string stem) =>
        stem.EndsWith("_BONES", StringComparison.Ordinal) || stem.EndsWith("_BONE", StringComparison.Ordinal)
        || stem is "RIB_CAGE" or "RIBCAGE" or "SKULL";

    /// <summary>The bone a muscle group may not outgrow, if it has one.</summary>
    public static ElementType? BoneOf(ElementType muscle, IReadOnlyCollection<ElementType> model)
    {
        string stem = Stem(muscle);
        if (!stem.EndsWith("_MUSCLES", StringComparison.Ordinal))
            return null;
        string part = stem[..^"_MUSCLES".Length];
        string[] candidates = part switch
        {
            "TORSO" => ["RIB_CAGE", "RIBCAGE"],
            "HEAD" => ["SKULL"],
            "TAILS" => ["FINS_BONE"],
            _ => [part + "_BONES", part + "_BONE"],
        };
        foreach (ElementType t in model)
            if (candidates.Contains(Stem(t)))
                return t;
        return null;
    }

    /// <summary>Elements left out of the "everything full" requirement of a model's closing element.</summary>
    public static (ElementType closer, ElementType[] exempt)? Closer(string model) => model switch
    {
        "Male" => (ElementType.SKIN, [ElementType.SKIN, ElementType.HAIR]),
        "Female" => (ElementType.FEMALE_SKIN, [ElementType.FEMALE_SKIN, ElementType.FEMALE_HAIR]),
        "Alien" => (ElementType.ALIEN_SKIN, [ElementType.ALIEN_SKIN, ElementType.ALIEN_HAIR_SENSORS]),
        "Cyborg" => (ElementType.CYBORG_HEAD_MASK, [ElementType.CYBORG_HEAD_MASK, ElementType.CYBORG_HEAD_GLASS]),
        "Zombie" => (ElementType.ZOMBIE_SKIN, [ElementType.ZOMBIE_SKIN, ElementType.ZOMBIE_CLOTHS]),
        "Yeti" => (ElementType.YETI_SKIN, [ElementType.YETI_SKIN, ElementType.YETI_HAIR]),
        "Mermaid" => (ElementType.MERMAID_SKIN, [ElementType.MERMAID_SKIN, ElementType.MERMAID_FINS, ElementType.MERMAID_HAIR]),
        _ => null,
    };

    /// <summary>Unlock order of a body: bones, organs, control, muscles, then the closing element and what follows it.</summary>
    public static List<ElementType> BodyProgression(string model, IReadOnlyList<ElementType> all)
    {
        var (closer, exempt) = Closer(model)!.Value;
        int Rank(ElementType t)
        {
            string kind = KindOf(t), stem = Stem(t);
            if (kind == SUPPORT)
                return IsBone(stem) || (int)t is >= 101 and <= 126 ? 0 : 3;
            return kind switch { ORGANS => 1, CONTROL => 2, _ => 4 };
        }
        var chain = all.Where(t => !exempt.Contains(t)).OrderBy(Rank).ThenBy(t => (int)t).ToList();
        chain.Add(closer);
        chain.AddRange(exempt.Where(t => t != closer));
        return chain;
    }

    /// <summary>The element a clothes list waits for: the look it completes.</summary>
    public static ElementType ClothesGate(string file) => file switch
    {
        "male_clothes.json" => ElementType.HAIR,
        "female_clothes.json" => ElementType.FEMALE_HAIR,
        _ => ElementType.MALE_WRISTWATCH,
    };

    /// <summary>The closing garment that needs every other garment of its list full.</summary>
    public static ElementType? ClothesCloser(string file) => file switch
    {
        "male_clothes.json" => ElementType.MALE_WRISTWATCH,
        "female_clothes.json" => ElementType.FEMALE_HANDBAG,
        _ => null,
    };
}
