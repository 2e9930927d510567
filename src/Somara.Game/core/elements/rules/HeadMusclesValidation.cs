namespace Somara.Game.Core.Elements;

/// <summary>Rule object of the male body's HEAD_MUSCLES; its keys start with the class name.</summary>
public sealed class HeadMusclesValidation : BaseValidation
{
}
