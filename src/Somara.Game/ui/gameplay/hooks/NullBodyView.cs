using Somara.Game.Core.Data;

namespace Somara.Game.Ui.Gameplay;

/// <summary>A body that is never drawn: headless runs and tests before the geometry is wired.</summary>
public sealed class NullBodyView : IBodyView
{
    public ModelType LastModel { get; set; } = ModelType.Male;
    public ModelType? Shown { get; private set; }
    public HashSet<ModelType> Downloadable { get; } = new();
    public bool DownloadSucceeds { get; set; } = true;
    public float RotationSpeedMul { get; set; } = 1f;

    public void InitGeometry() { }
    public bool NeedsDownload(ModelType model) => Downloadable.Contains(model);
    public void Download(ModelType model, Action<bool> done) => done(DownloadSucceeds);
    public void DisplayModel(ModelType model) => Shown = model;
}
