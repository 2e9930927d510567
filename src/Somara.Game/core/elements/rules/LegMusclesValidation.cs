namespace Somara.Game.Core.Elements;

/// <summary>Rule object of the male body's LEG_MUSCLES; its keys start with the class name.</summary>
public sealed class LegMusclesValidation : BaseValidation
{
}
