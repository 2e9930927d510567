using Somara.Engine.Scene3D;
using Somara.Game.Models.Geometry;

namespace Somara.Game.Models.Viewing;

/// <summary>
/// The body view of the game scene put together: the turning body node, the camera rig, the body's touch
/// events and the input that drives them. The models of the catalogue hang under <see cref="BodyRoot"/>.
/// </summary>
public sealed class BodyView
{
    public BodyView(World3D world)
    {
        World = world ?? throw new ArgumentNullException(nameof(world));
        BodyRoot = new Transform("Body")
        {
            LocalPosition = BodyViewLayout.BODY_POSITION,
            LocalScale = new System.Numerics.Vector3(BodyViewLayout.BODY_SCALE),
        };
        Rotation = new ConstantBodyRotation(BodyRoot);
        Touch = new DragAndDrop3D(BodyRoot, world.Collisions);
        Turn = new BodyTurnControl(Rotation);
        Turn.Bind(Touch);
        var resetValues = new Transform("CameraHome") { LocalPosition = BodyViewLayout.CAMERA_HOME };
        CameraZoom = new CameraZoom(world, new Transform("CameraRig"), resetValues);
        var pinch = new PinchZoom();
        pinch.onPinchZoomStarEvent += CameraZoom.StartZoom;
        pinch.onPinchZoomEvent += CameraZoom.Look;
        pinch.onPinchZoomEndEvent += CameraZoom.EndZoom;
        Input = new BodyViewInput(world, CameraZoom, Touch, pinch);
    }

    public World3D World { get; }
    public Transform BodyRoot { get; }
    public ConstantBodyRotation Rotation { get; }
    public DragAndDrop3D Touch { get; }
    public BodyTurnControl Turn { get; }
    public CameraZoom CameraZoom { get; }
    public BodyViewInput Input { get; }

    /// <summary>Makes the geometry's body colliders report this view's touch handler.</summary>
    public void Attach(GeometryManager geometry) => geometry.bodyColliderOwner = Touch;

    /// <summary>Every frame: input first, then the steady turn.</summary>
    public void Update(float deltaTime)
    {
        Input.Update();
        Rotation.Update(deltaTime);
    }

    /// <summary>After every update of the frame: the camera glide.</summary>
    public void LateUpdate(float deltaTime) => CameraZoom.LateUpdate(deltaTime);

    public void Release() => CameraZoom.Release();
}
