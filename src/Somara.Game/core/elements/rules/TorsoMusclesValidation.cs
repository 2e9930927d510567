namespace Somara.Game.Core.Elements;

/// <summary>Rule object of the male body's TORSO_MUSCLES; its keys start with the class name.</summary>
public sealed class TorsoMusclesValidation : BaseValidation
{
}
