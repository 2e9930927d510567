using Somara.Game.Core.Data;
using Somara.Game.Core.Economy;
using Somara.Game.Models.Geometry;
using Somara.Game.Ui.Gameplay;

namespace Somara.Game.Models.Selection;

/// <summary>
/// While the male model is on show, its body is shown exactly when the panel on show is <see cref="activePanelType"/>;
/// with another model on show nothing changes.
/// </summary>
public sealed class MaleModelAutoSwitch : IDisposable
{
    private readonly GameManager gameManager;
    private readonly GeometryManager geometry;

    public ScrollPanelType activePanelType;

    public MaleModelAutoSwitch(GameManager gameManager, GeometryManager geometry, ScrollPanelType activePanelType)
    {
        this.gameManager = gameManager ?? throw new ArgumentNullException(nameof(gameManager));
        this.geometry = geometry ?? throw new ArgumentNullException(nameof(geometry));
        this.activePanelType = activePanelType;
        gameManager.onPanelChanged -= OnPanelChanged;
        gameManager.onPanelChanged += OnPanelChanged;
        OnPanelChanged(gameManager.scrollPanelType);
    }

    private void OnPanelChanged(int panel)
    {
        if (gameManager.currentActveModel != ModelType.Male) return;
        if (geometry.modelInfos.FirstOrDefault(m => m.modelType == ModelType.Male) is { } male)
            male.model.Active = panel == (int)activePanelType;
    }

    public void Dispose() => gameManager.onPanelChanged -= OnPanelChanged;
}
