namespace Somara.Engine.Ui;

/// <summary>
/// Marks where the 3D scene is drawn among the UI: everything before this node in drawing order is
/// behind the scene (a screen's background), everything after it in front (the controls).
/// </summary>
public sealed class SceneView : UiComponent
{
}
