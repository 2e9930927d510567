/*
 * Describes one body and turns it into a model with a single template. The proportions feed a
 * skeleton and the skeleton a body shape; organs, fur and the model's field are then taken from
 * that same shape, so a change to the proportions moves them together.
 */
using Somara.ModelBuilder.Model;

namespace Somara.ModelBuilder.Descriptions;

/// <summary>Yeti: a big, broad body under a coat of white fur.</summary>
public static class YetiModel
{
    public static BuiltModel Build()
    {
        var shape = new Proportions(Height: 2.2f, ShoulderHalfWidth: 0.22f, HipHalfWidth: 0.175f, WaistHalfWidth: 0.155f, ChestDepth: 0.13f,
            Bulk: 1.2f, HeadScale: 0.95f, ArmSpreadDegrees: 24f, ArmLength: 1.12f, LegLength: 0.92f);
        var body = new BodyShape(new Skeleton(shape), earSize: 0.8f, noseSize: 1.2f);
        var names = ElementMap.Human("YETI_", pelvis: "PELVIC_BONE", ribs: "RIBCAGE", pelvisMuscles: "PELVIC_MUSCLES", kidneys: "KIDNEY");
        // The copy overrides skin, iris and lips; colours left out here keep their human values.
        var palette = Palette.Human with
        {
            Skin = PieceColor.FromHex("8E9AA6"), Iris = PieceColor.FromHex("6BB7E8"), Lips = PieceColor.FromHex("5C6670"),
        };
        var list = new PieceList();
        list.AddRange(OrganicBody.Build(body, names, palette));
        list.Add("YETI_HAIR", PieceLayer.Outside, PieceColor.FromHex("F2F4F7"), HairBuilder.Fur(body));
        return new BuiltModel("Yeti", false, new[] { new Template("Yeti", 0, list.Pieces) }, Array.Empty<TemplateSwitch>(),
            ElementNames.Yeti, body.Field);
    }
}
