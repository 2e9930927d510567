namespace Somara.Engine.Ui;

public enum DrawItemKind
{
    Image,
    Text,
    /// <summary>The 3D scene goes here (a <see cref="SceneView"/> node).</summary>
    Scene,
}
