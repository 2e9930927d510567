namespace Somara.Game.Core.Elements;

/// <summary>Rule object of an element of the zombie body; keys are "zombie_" and the element's number.</summary>
public sealed class ZombieValidation : BaseValidation
{
    public override string GetKeyIdForData() => "zombie_" + (int)elementType;
}
