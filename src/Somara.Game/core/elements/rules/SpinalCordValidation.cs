namespace Somara.Game.Core.Elements;

/// <summary>Rule object of the male body's SPINAL_CORD; its keys start with the class name.</summary>
public sealed class SpinalCordValidation : BaseValidation
{
}
