namespace Somara.Game.Core.Elements;

/// <summary>Rule object of the male body's HAIR; its keys start with the class name.</summary>
public sealed class HairValidation : BaseValidation
{
}
