namespace Somara.Game.Core.Elements;

/// <summary>Rule object of an element of the alien body; keys are "alien_" and the element's number.</summary>
public sealed class AlienValidation : BaseValidation
{
    public override string GetKeyIdForData() => "alien_" + (int)elementType;
}
