/*
 * Builds a card of labelled button rows, where each button holds a text command. A click passes
 * that command to Run, which sends "dev" lines to DeveloperActions and "sdk" lines to
 * SdkSettingsCommand, then shows the outcome in statusText. Open, Close and the developer key only
 * switch the active state of the one screen object, so the rows are built once, in the
 * constructor.
 */
using System.Numerics;
using Somara.Engine.Ui;
using Somara.Engine.Util;
using Somara.Game.Config;
using Somara.Game.Features.Developer;
using Somara.Game.Services.Sdk;
using Somara.Game.Ui.Framework;
using Somara.Game.Ui.Gameplay.Bonus;
using UIScreenManager;

namespace Somara.Game.Ui.Dev;

/// <summary>
/// The developer panel: cells, diamonds and spins, the simulated ad and purchase outcomes, visitors, the
/// tutorial and the bonus devices. Every button runs the same words as a `dev …` or `sdk …` script line.
/// The window opens it on F1 where <see cref="IsAllowed"/> says so (<see cref="OnDeveloperKey"/>).
/// </summary>
public sealed class DeveloperPanel : BaseScreen
{
    public const float ROW_HEIGHT = 110f;
    public const float LABEL_WIDTH = 250f;
    /// <summary>What a wide button keeps free around its label.</summary>
    public const float BUTTON_PADDING = 60f;

    private readonly DeveloperActions m_actions;
    /// <summary>
    /// A function rather than a settings object, so Run asks for the settings at each command and
    /// the panel can be built before they exist.
    /// </summary>
    private readonly Func<SdkSettings?> m_sdk;
    private readonly UiNode m_rows;

    public readonly RichText statusText;
    public readonly Button closeButton;

    public DeveloperPanel(DeveloperActions actions, Func<SdkSettings?>? sdk = null)
    {
        m_actions = actions;
        m_sdk = sdk ?? (() => OrvaneSDK.Settings);
        UiFactory.Backdrop(contextObject, "tint", 0.75f);
        var card = UiFactory.Panel(contextObject, "panel", new Vector2(1000, 1760)).Node;
        card.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 1760));
        var title = UiFactory.Label(card, "titleText", "Developer", Theme.FONT_TITLE, bold: true);
        title.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(700, 90));
        closeButton = UiFactory.RoundIconButton(card, nameof(closeButton), SpriteNames.CLOSE, 100f);
        closeButton.Node!.Place(new Vector2(1, 0), new Vector2(-20, 20), new Vector2(100, 100));
        closeButton.AddListener(Close);
        statusText = UiFactory.Label(card, nameof(statusText), "", Theme.FONT_SMALL);
        statusText.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(920, 90));
        var list = UiFactory.ScrollList(card, "rows", 12f, 12f);
        list.Node.Stretch(20, 220, 20, 20);
        // Row adds its nodes to m_rows, so this must be set before the first Row call.
        m_rows = list.Content;

        Row("Cells", ("+1K", "dev cells 1000"), ("+1M", "dev cells 1000000"), ("+1B", "dev cells 1000000000"));
        Row("Diamonds", ("+10", "dev diamonds 10"), ("+100", "dev diamonds 100"), ("-10", "dev diamonds -10"));
        Row("Spins", ("+1", "dev spins 1"), ("+5", "dev spins 5"));
        Row("Rewarded", ("on", "sdk rewarded on"), ("off", "sdk rewarded off"));
        Row("Interstitial", ("on", "sdk interstitial on"), ("off", "sdk interstitial off"));
        Row("Video", ("watched", "sdk video watched"), ("skipped", "sdk video skipped"), ("fail", "sdk video fail"));
        Row("Purchase", ("success", "sdk purchase success"), ("cancel", "sdk purchase cancel"), ("fail", "sdk purchase fail"));
        Row("Visitors", ("virus", "dev virus"), ("share", "dev share"), ("quiz", "dev quiz"));
        Row("Tutorial", ("0", "dev tutorial 0"), ("1", "dev tutorial 1"), ("2", "dev tutorial 2"), ("3", "dev tutorial 3"));
        // An empty label continues the row above; the tutorial steps are split this way because
        // all buttons of a row share one fixed width.
        Row("", ("4", "dev tutorial 4"), ("5", "dev tutorial 5"), ("6", "dev tutorial 6"), ("7", "dev tutorial 7"));
        Row("", ("done", "dev tutorial done"));
        Row("Bonuses", ("circle", "dev bonus"), ("level bar", "dev level"));
    }

    /// <summary>In test-mode builds for everyone, elsewhere only with --dev.</summary>
    public static bool IsAllowed(bool devOption) => devOption || GAME_IDS.TEST_MODE;

    /// <summary>The window's F1: opens the panel, or closes it when open.</summary>
    public void OnDeveloperKey(bool devOption)
    {
        // Without permission the key does nothing at all, so it does not close an open panel
        // either.
        if (!IsAllowed(devOption)) return;
        if (contextObject.Active) Close();
        else Open();
    }

    public void Open()
    {
        // Moved behind its siblings in the child order, so screens added since the last opening do
        // not come after it.
        contextObject.SetAsLastSibling();
        contextObject.Active = true;
        statusText.Text = "";
    }

    public void Close() => contextObject.Active = false;

    /// <summary>Runs one `dev …` or `sdk …` line; null when done, else the reason (also shown on the panel).</summary>
    public string? Run(string line)
    {
        // Repeated spaces are dropped: "dev  cells 1000" becomes "dev", "cells", "1000", and the
        // handler gets the last two. An empty line gives no words and ends in the "not a dev or
        // sdk line" answer.
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        string? reason;
        if (words.Length > 0 && words[0] == "dev") reason = m_actions.Apply(words[1..]);
        else if (words.Length > 0 && words[0] == "sdk")
        {
            var settings = m_sdk();
            // TryApply's message is kept only when it returns false, since null means success to
            // Run's caller.
            reason = settings == null ? "the SDK is not set up" : SdkSettingsCommand.TryApply(settings, words[1..], out var message) ? null : message;
        }
        else reason = "not a dev or sdk line: " + line;
        // The concatenation binds tighter than ??, so a reason is shown alone and " — done"
        // follows only the line that succeeded.
        statusText.Text = reason ?? line + " — done";
        statusText.Color = reason == null ? Theme.Current.Text : Theme.Current.CellsAccent;
        return reason;
    }

    /// <summary>
    /// Adds one row: the label on the left and the buttons sharing the rest equally. Each pair
    /// holds the text shown and the line that the click runs.
    /// </summary>
    private void Row(string label, params (string text, string line)[] buttons)
    {
        // A node needs a name even when the label is empty, so continuation rows are all called
        // "row".
        var row = m_rows.AddChild(label.Length == 0 ? "row" : label.Replace(' ', '_'));
        row.SizeDelta = new Vector2(940, ROW_HEIGHT);
        var name = UiFactory.Label(row, "label", label, Theme.FONT_BODY, bold: true, alignment: TextAlignment.Left);
        name.Node.Place(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(LABEL_WIDTH, ROW_HEIGHT));
        name.FontSize = WordFit.FontSize(label, name.Measurer, LABEL_WIDTH, Theme.FONT_BODY, Theme.FONT_SMALL * 0.75f);
        var x = 270f;
        // Buttons start at 270 in a row 940 wide, and each gives up 10 for its gap. Three buttons
        // get (940 - 270 - 30) / 3, about 213; four get 157.5. Math.Max keeps the divisor at one
        // for a row without buttons.
        var width = (940f - x - 10f * buttons.Length) / Math.Max(1, buttons.Length);
        foreach (var (text, line) in buttons)
        {
            // The command doubles as the node name, "dev cells 1000" becoming "dev_cells_1000", so
            // two equal commands in a row would share a name. Lines starting with "dev" get the
            // primary look, "sdk" lines the other.
            var button = UiFactory.WideButton(row, line.Replace(' ', '_'), text, width: width, primary: line.StartsWith("dev", StringComparison.Ordinal));
            button.Node.Place(new Vector2(0, 0.5f), new Vector2(x, 0), new Vector2(width, ROW_HEIGHT - 10f));
            // The text is measured against the width left inside the padding: 97.5 for a button in
            // a row of four.
            button.Label.FontSize = WordFit.FontSize(text, button.Label.Measurer, width - BUTTON_PADDING, Theme.FONT_SMALL, Theme.FONT_SMALL * 0.6f);
            // The foreach variable is new in each pass, so every button keeps its own line. Run's
            // return value is dropped here because statusText already shows it.
            button.Button.AddListener(() => Run(line));
            x += width + 10f;
        }
    }
}
