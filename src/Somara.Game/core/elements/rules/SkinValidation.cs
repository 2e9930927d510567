namespace Somara.Game.Core.Elements;

/// <summary>Rule object of the male body's SKIN; its keys start with the class name.</summary>
public sealed class SkinValidation : BaseValidation
{
}
