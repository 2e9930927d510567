namespace Somara.Game.Core.Elements;

/// <summary>Rule object of the male body's HEART; its keys start with the class name.</summary>
public sealed class HeartValidation : BaseValidation
{
}
