namespace Somara.Game.Core.Elements;

/// <summary>Rule object of the male body's RIB_CAGE; its keys start with the class name.</summary>
public sealed class RibCageValidation : BaseValidation
{
}
