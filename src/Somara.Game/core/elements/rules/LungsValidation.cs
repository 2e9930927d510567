namespace Somara.Game.Core.Elements;

/// <summary>Rule object of the male body's LUNGS; its keys start with the class name.</summary>
public sealed class LungsValidation : BaseValidation
{
}
