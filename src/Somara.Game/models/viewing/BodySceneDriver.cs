using Somara.Engine.Loop;
using Somara.Game.Models.Geometry;

namespace Somara.Game.Models.Viewing;

/// <summary>
/// Runs the body view in the game scene: starts the geometry's start-up routine, and every frame feeds the
/// input, turns the body, eases the views towards their cells and, last, glides the camera.
/// </summary>
public sealed class BodySceneDriver : SceneObject
{
    private readonly GeometryManager geometry;
    private readonly BodyView view;

    public BodySceneDriver(GeometryManager geometry, BodyView view)
    {
        this.geometry = geometry ?? throw new ArgumentNullException(nameof(geometry));
        this.view = view ?? throw new ArgumentNullException(nameof(view));
    }

    protected override void Start() => StartRoutine(geometry.StartRoutine());

    protected override void Update()
    {
        var dt = Loop?.Time.DeltaTime ?? 0f;
        view.Update(dt);
        geometry.Update(dt);
    }

    protected override void LateUpdate() => view.LateUpdate(Loop?.Time.DeltaTime ?? 0f);

    protected override void OnDestroy() => view.Release();
}
