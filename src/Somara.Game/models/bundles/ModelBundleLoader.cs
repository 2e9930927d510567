using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Game.Core.Data;
using Somara.Game.Models.Geometry;

namespace Somara.Game.Models.Bundles;

/// <summary>
/// Fetches and receives a model's bundle without any popup: what the start-up needs for a last model that came
/// from a bundle (its cached version arrives within a few frames). The body view delegates its download to this.
/// </summary>
public sealed class ModelBundleLoader
{
    private readonly GeometryManager geometry;
    private readonly FrameLoop loop;

    public ModelBundleLoader(GeometryManager geometry, FrameLoop loop)
    {
        this.geometry = geometry ?? throw new ArgumentNullException(nameof(geometry));
        this.loop = loop ?? throw new ArgumentNullException(nameof(loop));
    }

    public bool NeedsDownload(ModelType model) => geometry.NeedsDownload(model);

    /// <summary>Fetches the bundle and gives it to the model; <paramref name="done"/> says whether the model can be shown now.</summary>
    public void Download(ModelType model, Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (!NeedsDownload(model))
        {
            done(geometry.GetModelInfo(model)?.isReady ?? false);
            return;
        }
        loop.Routines.Start(geometry.DownloadAssetBundle(model, null, (ok, bundle) =>
        {
            var ready = ok && bundle != null && geometry.OnAssetBundleReceived(model, bundle);
            if (!ready) Logger.LogError($"The {model} bundle could not be received");
            done(ready);
        }), this);
    }
}
