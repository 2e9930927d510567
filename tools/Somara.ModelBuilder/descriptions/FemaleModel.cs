/*
 * Builds the female model as four templates: body and clothes, each in a growing and a completed
 * form. The organic pieces and the outfit are made once and shared; the local functions Body and
 * Clothes copy them into a fresh list and add the one element that differs, hair or handbag. The
 * switches then pair each growing template with its completed one.
 */
using Somara.ModelBuilder.Model;

namespace Somara.ModelBuilder.Descriptions;

/// <summary>Female: template 0 body, 1 clothes; 2 and 3 the same with the completed hair and handbag.</summary>
public static class FemaleModel
{
    public static BuiltModel Build()
    {
        var body = new BodyShape(new Skeleton(Proportions.Woman), earSize: 0.9f, noseSize: 0.85f);
        var sk = body.Skeleton;
        var s = sk.S;
        // Only the names that differ from the shared human set are given. BreastGlands is chained
        // on because Human has no entry for it.
        var names = ElementMap.Human("FEMALE_", pelvis: "PELVIC_BONE", ribs: "RIBCAGE", pelvisMuscles: "PELVIC_MUSCLES")
            .Set(BodyRole.BreastGlands, "FEMALE_BREAST_GLANDS");
        var palette = Palette.Human with { Skin = PieceColor.FromHex("EDBFA4"), Hair = PieceColor.FromHex("6B3E26"), Iris = PieceColor.FromHex("4E8B57") };
        var organic = OrganicBody.Build(body, names, palette);
        // A new list per call keeps the two hair forms apart; adding to a shared list would put
        // both into one template.
        IReadOnlyList<Piece> Body(bool completed)
        {
            var list = new PieceList();
            list.AddRange(organic);
            list.Add("FEMALE_HAIR", PieceLayer.Outside, palette.Hair, HairBuilder.Long(body, completed));
            return list.Pieces;
        }

        var clothes = new ClothesBuilder(body);
        var outfit = new PieceList();
        outfit.Add("FEMALE_JEANS", PieceLayer.Outside, PieceColor.FromHex("4A6FA5"), clothes.Trousers(0.01f * s, sk.Ankle.Y + 0.04f * s));
        // The first argument rises with each layer worn over another, 0.008 * s for the top and
        // 0.02 * s for the shirt, so a garment between them needs a value between those.
        outfit.Add("FEMALE_TOP", PieceLayer.Outside, PieceColor.FromHex("E56B9F"),
            clothes.Top(0.008f * s, sk.Waist.Y - 0.03f * s, sk.Shoulder.Y - 0.035f * s, 0f, 0.028f * s));
        outfit.Add("FEMALE_SHIRT", PieceLayer.Outside, PieceColor.FromHex("F7F3E8"),
            clothes.Top(0.02f * s, sk.Pelvis.Y, sk.NeckBase.Y, 0.55f, 0.03f * s));
        outfit.Add("FEMALE_CAP", PieceLayer.Outside, PieceColor.FromHex("E63946"), clothes.Cap());
        outfit.Add("FEMALE_SHOES", PieceLayer.Outside, PieceColor.FromHex("C1121F"), clothes.Feet(0.015f * s, sk.Ankle.Y + 0.005f * s, 0.021f * s));
        outfit.Add("FEMALE_WRISTWATCH", PieceLayer.Outside, PieceColor.FromHex("D4AF37"), clothes.Wristwatch(false));
        outfit.Add("FEMALE_JEWELLRY", PieceLayer.Outside, PieceColor.FromHex("F5D76E"), clothes.Jewellery());
        outfit.Add("FEMALE_SUNGLASSES", PieceLayer.Outside, PieceColor.FromHex("1B1B1B"), clothes.Sunglasses());
        IReadOnlyList<Piece> Clothes(bool completed)
        {
            var list = new PieceList();
            list.AddRange(outfit.Pieces);
            list.Add("FEMALE_HANDBAG", PieceLayer.Outside, PieceColor.FromHex("8E5B3A"), clothes.Handbag(completed));
            return list.Pieces;
        }

        var templates = new[]
        {
            new Template("Female", 0, Body(false)), new Template("Female", 1, Clothes(false)),
            new Template("Female", 2, Body(true)), new Template("Female", 3, Clothes(true)),
        };
        // Template 0 pairs with 2 and 1 with 3. The element names must match those passed to Add
        // in Body and Clothes, and the numbers those in the templates array.
        var switches = new[] { new TemplateSwitch(0, "FEMALE_HAIR", 0, 2), new TemplateSwitch(1, "FEMALE_HANDBAG", 1, 3) };
        var elements = ElementNames.Female.Concat(ElementNames.FemaleClothes).ToArray();
        return new BuiltModel("Female", true, templates, switches, elements, body.Field);
    }
}
