using Somara.Game.Core.Data;
using Somara.Game.Models.Geometry;
using Somara.Game.Models.Viewing;

namespace Somara.Game.Ui.Gameplay;

/// <summary>The body as the geometry draws it; downloads go to the bundle layer when one is given.</summary>
public sealed class GeometryBodyView : IBodyView
{
    private readonly GeometryManager geometry;
    private readonly Action<ModelType, Action<bool>>? download;

    public GeometryBodyView(GeometryManager geometry, Action<ModelType, Action<bool>>? download = null)
    {
        this.geometry = geometry;
        this.download = download;
    }

    public void InitGeometry() => geometry.Initialize();

    public ModelType LastModel => geometry.LoadModelNameAsLastUsed();

    public bool NeedsDownload(ModelType model) =>
        geometry.GetModelInfo(model) is { } info && info.assetBundleType != AssetBundleType.InProject && !info.isReady;

    public void Download(ModelType model, Action<bool> done)
    {
        // Without a bundle layer the model cannot be fetched; the screen then starts on Male.
        if (download == null) done(false);
        else download(model, done);
    }

    public void DisplayModel(ModelType model) => geometry.DisplayModel(model);

    public float RotationSpeedMul
    {
        get => ConstantBodyRotation.speed;
        set => ConstantBodyRotation.speed = value;
    }
}
