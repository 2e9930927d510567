namespace Somara.Game.Core.Elements;

/// <summary>Rule object of the male body's LEG_BONES; its keys start with the class name.</summary>
public sealed class LegBonesValidation : BaseValidation
{
}
