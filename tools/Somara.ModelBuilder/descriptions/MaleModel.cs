/*
 * Builds the male model as six templates: body, clothes and space suit, each in a growing and a
 * completed form. The organic pieces, outfit and suit are made once; the local functions Body,
 * Clothes and Suit each start a new list from them and add the single element that has two forms.
 * A completed template's number is its growing one plus 3, and the switches record those pairs.
 */
using Somara.ModelBuilder.Model;

namespace Somara.ModelBuilder.Descriptions;

/// <summary>
/// Male: template 0 body, 1 clothes, 2 space suit; 3, 4 and 5 are the same with the completed hair, wristwatch
/// and helmet glass.
/// </summary>
public static class MaleModel
{
    public static BuiltModel Build()
    {
        var body = new BodyShape(new Skeleton(Proportions.Man));
        var sk = body.Skeleton;
        var s = sk.S;
        // The name "HAIR" recurs in Body and in the first switch, so a rename has to reach all
        // three.
        var names = ElementMap.Human("").Set(BodyRole.Hair, "HAIR");
        var organic = OrganicBody.Build(body, names, Palette.Human);
        IReadOnlyList<Piece> Body(bool completed)
        {
            var list = new PieceList();
            list.AddRange(organic);
            list.Add("HAIR", PieceLayer.Outside, Palette.Human.Hair, HairBuilder.Short(body, completed));
            return list.Pieces;
        }

        var clothes = new ClothesBuilder(body);
        var outfit = new PieceList();
        outfit.Add("MALE_JEANS", PieceLayer.Outside, PieceColor.FromHex("3B5B8C"), clothes.Trousers(0.012f * s, sk.Ankle.Y + 0.03f * s));
        // The first argument grows from shirt (0.008 * s) to hoodie (0.02 * s) to jacket (0.034 *
        // s), in the order they are worn. Keep that order when adding a garment, or an inner one
        // may show through.
        outfit.Add("MALE_SHIRT", PieceLayer.Outside, PieceColor.FromHex("F2F2F2"),
            clothes.Top(0.008f * s, sk.Pelvis.Y + 0.02f * s, sk.NeckBase.Y + 0.005f * s, 0.3f, 0.03f * s));
        outfit.Add("MALE_HOODIE", PieceLayer.Outside, PieceColor.FromHex("6C757D"),
            clothes.Top(0.02f * s, sk.Pelvis.Y - 0.02f * s, sk.NeckBase.Y + 0.01f * s, 0.95f, 0.036f * s));
        outfit.Add("MALE_JACKET", PieceLayer.Outside, PieceColor.FromHex("2F3E46"),
            clothes.Top(0.034f * s, sk.Waist.Y - 0.08f * s, sk.NeckBase.Y + 0.015f * s, 0.85f, 0.038f * s));
        outfit.Add("MALE_SCARF", PieceLayer.Outside, PieceColor.FromHex("C0392B"), clothes.Scarf());
        // Socks and shoes use the same Feet builder. The sock has the smaller first argument and
        // the higher top, 0.1 * s above the ankle against 0.015 * s, so it shows above the shoe.
        outfit.Add("MALE_SOCKS", PieceLayer.Outside, PieceColor.FromHex("FAFAFA"), clothes.Feet(0.007f * s, sk.Ankle.Y + 0.1f * s, 0.022f * s));
        outfit.Add("MALE_SHOES", PieceLayer.Outside, PieceColor.FromHex("3E2723"), clothes.Feet(0.02f * s, sk.Ankle.Y + 0.015f * s, 0.022f * s));
        outfit.Add("MALE_SUNGLASSES", PieceLayer.Outside, PieceColor.FromHex("111111"), clothes.Sunglasses());
        IReadOnlyList<Piece> Clothes(bool completed)
        {
            var list = new PieceList();
            list.AddRange(outfit.Pieces);
            list.Add("MALE_WRISTWATCH", PieceLayer.Outside, PieceColor.FromHex("B0B7BF"), clothes.Wristwatch(completed));
            return list.Pieces;
        }

        var suit = SpaceSuitBuilder.Suit(body);
        // The suit comes without its helmet glass, which is added here in the requested form.
        IReadOnlyList<Piece> Suit(bool completed)
        {
            var list = new PieceList();
            list.AddRange(suit);
            list.AddRange(SpaceSuitBuilder.HelmetGlass(body, completed));
            return list.Pieces;
        }

        // Each template's number equals its position in the array; keep the two in step when
        // adding one, because the switches refer to these numbers.
        var templates = new[]
        {
            new Template("Male", 0, Body(false)), new Template("Male", 1, Clothes(false)),
            new Template("Male", 2, Suit(false)),
            new Template("Male", 3, Body(true)), new Template("Male", 4, Clothes(true)),
            new Template("Male", 5, Suit(true)),
        };
        // Each entry ties one element to its pair of templates, for instance the wristwatch to 1
        // and 4. The name must be the one its pieces were added under.
        var switches = new[]
        {
            new TemplateSwitch(0, "HAIR", 0, 3), new TemplateSwitch(1, "MALE_WRISTWATCH", 1, 4), new TemplateSwitch(2, "MALE_HELMET_GLASS", 2, 5),
        };
        // The names are joined in template order: body, clothes, then space suit.
        var elements = ElementNames.Male.Concat(ElementNames.MaleClothes).Concat(ElementNames.MaleSpaceSuit).ToArray();
        return new BuiltModel("Male", true, templates, switches, elements, body.Field);
    }
}
