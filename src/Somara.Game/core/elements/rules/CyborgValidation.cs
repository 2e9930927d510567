namespace Somara.Game.Core.Elements;

/// <summary>Rule object of an element of the cyborg parts; keys are "cyborg_" and the element's number.</summary>
public sealed class CyborgValidation : BaseValidation
{
    public override string GetKeyIdForData() => "cyborg_" + (int)elementType;
}
