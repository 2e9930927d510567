namespace Somara.Game.Core.Elements;

/// <summary>Rule object of an element of the female body; keys are "female_" and the element's number.</summary>
public sealed class FamaleValidation : BaseValidation
{
    public override string GetKeyIdForData() => "female_" + (int)elementType;
}
