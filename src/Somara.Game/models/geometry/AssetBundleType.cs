namespace Somara.Game.Models.Geometry;

/// <summary>Where a model's part templates come from. Stored values; do not renumber.</summary>
public enum AssetBundleType
{
    InProject = 0,
    AssetBundle = 1,
}
