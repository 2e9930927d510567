namespace Somara.Game.Core.Elements;

/// <summary>Rule object of the male body's HAND_BONES; its keys start with the class name.</summary>
public sealed class HandBonesValidation : BaseValidation
{
}
