namespace Somara.Game.Models.Gltf;

/// <summary>Where a template piece sits relative to the template's skin.</summary>
public enum PieceLayer
{
    /// <summary>Organs, bones, muscles, vessels, nerves: wholly under the skin.</summary>
    Inside,
    /// <summary>Eyes, nose, mouth, ears: on the skin's surface.</summary>
    Surface,
    /// <summary>The skin shell itself.</summary>
    Skin,
    /// <summary>Hair, clothes, gear: on top of the skin. Also what a file does not say, since it is never hidden.</summary>
    Outside,
}
