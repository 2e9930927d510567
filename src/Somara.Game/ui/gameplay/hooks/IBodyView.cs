using System.Numerics;
using Somara.Game.Core.Data;

namespace Somara.Game.Ui.Gameplay;

/// <summary>
/// The 3D body as the gameplay screen drives it: which model is shown, its download, and its rotation
/// for the drag-to-turn touch. The geometry layer implements it.
/// </summary>
public interface IBodyView
{
    void InitGeometry();
    /// <summary>The model shown when the game last ran.</summary>
    ModelType LastModel { get; }
    bool NeedsDownload(ModelType model);
    /// <summary>Downloads the model's bundle; the callback says whether it can be shown now.</summary>
    void Download(ModelType model, Action<bool> done);
    void DisplayModel(ModelType model);
    /// <summary>The process-wide turning speed multiplier of the body.</summary>
    float RotationSpeedMul { get; set; }
    /// <summary>The body's local rotation angles in degrees.</summary>
    Vector3 LocalAngles { get; set; }
    /// <summary>The y component of the constant rotation's vector; the body eases back to its normal spin.</summary>
    float SpinY { get; set; }
}
