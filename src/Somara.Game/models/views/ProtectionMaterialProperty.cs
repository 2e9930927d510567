using Somara.Engine.Scene3D;

namespace Somara.Game.Models.Views;

/// <summary>Protection layers take the value as their shader parameter.</summary>
public sealed class ProtectionMaterialProperty : IMProperty
{
    public void SetFloat(Material material, float value) => material.SetFloat(Material.PARAM, value);
}
