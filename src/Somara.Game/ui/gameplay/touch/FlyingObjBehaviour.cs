using Somara.Engine.Ui;

namespace Somara.Game.Ui.Gameplay;

/// <summary>A clickable flying object: its button raises <see cref="onClick"/> with the object, which the visitor sets.</summary>
public sealed class FlyingObjBehaviour
{
    public readonly UiNode node;
    public Action<FlyingObjBehaviour>? onClick;

    public FlyingObjBehaviour(UiNode node, Button button)
    {
        this.node = node;
        button.RemoveListener(OnClick);
        button.AddListener(OnClick);
    }

    public void OnClick() => onClick?.Invoke(this);
}
