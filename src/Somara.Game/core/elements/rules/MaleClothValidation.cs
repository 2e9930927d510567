namespace Somara.Game.Core.Elements;

/// <summary>Rule object of an element of the male clothes; keys are "male_cloth_" and the element's number.</summary>
public sealed class MaleClothValidation : BaseValidation
{
    public override string GetKeyIdForData() => "male_cloth_" + (int)elementType;
}
