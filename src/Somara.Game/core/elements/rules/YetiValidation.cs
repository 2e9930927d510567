namespace Somara.Game.Core.Elements;

/// <summary>Rule object of an element of the yeti body; keys are "yeti_" and the element's number.</summary>
public sealed class YetiValidation : BaseValidation
{
    public override string GetKeyIdForData() => "yeti_" + (int)elementType;
}
