using Somara.Engine.Scene3D;

namespace Somara.Game.Models.Views;

/// <summary>Writes a piece's fill value into its material.</summary>
public interface IMProperty
{
    void SetFloat(Material material, float value);
}
