namespace Somara.Game.Core.Elements;

/// <summary>Rule object of an element of the male space suit; keys are "male_cloth_" and the element's number.</summary>
public sealed class MaleSpaceSuitClothValidation : BaseValidation
{
    public override string GetKeyIdForData() => "male_cloth_" + (int)elementType;
}
