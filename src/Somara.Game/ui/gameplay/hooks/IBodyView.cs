using Somara.Game.Core.Data;

namespace Somara.Game.Ui.Gameplay;

/// <summary>
/// The 3D body as the gameplay screen drives it: which model is shown, its download and its turning
/// speed. The geometry layer implements it.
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
}
