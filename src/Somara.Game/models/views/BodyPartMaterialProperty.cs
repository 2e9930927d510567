using Somara.Engine.Scene3D;

namespace Somara.Game.Models.Views;

/// <summary>Body parts dissolve in: the alpha cut-off runs from 1.01 (all cut away) to -0.01 (nothing cut).</summary>
public sealed class BodyPartMaterialProperty : IMProperty
{
    public const float CUTOFF_EMPTY = 1.01f;
    public const float CUTOFF_FULL = -0.01f;

    public void SetFloat(Material material, float value) =>
        material.SetFloat(Material.CUTOFF, CUTOFF_EMPTY + (CUTOFF_FULL - CUTOFF_EMPTY) * value);
}
