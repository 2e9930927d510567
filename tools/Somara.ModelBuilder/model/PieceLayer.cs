namespace Somara.ModelBuilder.Model;

/// <summary>Where a piece sits relative to the skin; the geometry checks depend on it.</summary>
public enum PieceLayer
{
    /// <summary>Organs, bones, muscles, nerves, vessels: wholly under the skin.</summary>
    Inside,
    /// <summary>Eyes, nose, mouth, ears, gills: on the skin's surface.</summary>
    Surface,
    /// <summary>The skin itself.</summary>
    Skin,
    /// <summary>Hair, fur, clothes, suits and gear: on top of the skin.</summary>
    Outside,
}
