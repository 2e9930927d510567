/*
 * Writes the diamond count into its label on each ManualUpdate and hands button clicks, with the
 * button's node, to a callback. The data is fetched through a function every time, so a GameData
 * replaced later is picked up.
 */
using Somara.Engine.Ui;
using Somara.Game.Core.Data;

namespace Somara.Game.Ui.Gameplay;

/// <summary>The diamond counter; its button opens the store when the settings say so.</summary>
public sealed class UserDiamondsTextAutoUpdate
{
    public readonly RichText totalDiamondsText;
    private readonly Func<GameData?> gameData;
    private readonly Action<UiNode> onClick;
    private readonly UiNode target;

    public UserDiamondsTextAutoUpdate(RichText totalDiamondsText, Button button, Func<GameData?> gameData, Action<UiNode> onClick)
    {
        this.totalDiamondsText = totalDiamondsText;
        this.gameData = gameData;
        this.onClick = onClick;
        target = button.Node!;
        button.AddListener(OnClick);
    }

    public void OnClick() => onClick(target);

    public void ManualUpdate()
    {
        // Without data the old text stays; a negative count shows as 0.
        if (gameData() is { } data) totalDiamondsText.Text = Math.Max(0, data.userDiamonds).ToString();
    }
}
