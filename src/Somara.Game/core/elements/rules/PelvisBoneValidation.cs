namespace Somara.Game.Core.Elements;

/// <summary>Rule object of the male body's PELVIS_BONES; its keys start with the class name.</summary>
public sealed class PelvisBoneValidation : BaseValidation
{
}
