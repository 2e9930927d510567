using System.Numerics;
using Somara.Engine.Scene3D;

namespace Somara.Game.Models.Views;

/// <summary>Skins fill by scrolling their texture into place.</summary>
public sealed class SkinMaterialProperty : IMProperty
{
    public void SetFloat(Material material, float value) => material.MainTextureOffset = new Vector2(0f, 1f - value);
}
