namespace Somara.Game.Core.Elements;

/// <summary>Rule object of an element of the female clothes; keys are "female_cloth_" and the element's number.</summary>
public sealed class FemaleClothValidation : BaseValidation
{
    public override string GetKeyIdForData() => "female_cloth_" + (int)elementType;
}
