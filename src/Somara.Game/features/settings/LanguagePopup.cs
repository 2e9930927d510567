/*
 * Lists the languages of LocalizationManager and applies a choice at once, leaving the popup open.
 * Display rebuilds the buttons from the current list, and m_buttons keeps what Mark needs to
 * restyle them and ClearButtons to remove them. A language is identified by its position in
 * languageInfos throughout, and that position is what ChangeLanguage receives.
 */
using System.Numerics;
using MyPopup;
using Somara.Engine.Ui;
using Somara.Engine.Util;
using Somara.Game.Services.Audio;
using Somara.Game.Services.Localization;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Features.Settings;

/// <summary>The language list: one button per language, named by its title, the current one marked.</summary>
public sealed class LanguagePopup : AbstractPopup
{
    public const string MARK = "Mark";

    public readonly RichText title;
    public readonly UiNode buttonParent;
    public readonly Button closeButton;
    /// <summary>Not selected, selected.</summary>
    public readonly string[] buttonSpriteForLanguageSelection = [SettingsSprites.LANGUAGE_NOT_SELECTED, SettingsSprites.LANGUAGE_SELECTED];

    private readonly List<(UiNode Node, Image Background, int Position)> m_buttons = new();
    private readonly LocalizationManager m_localization;

    public LanguagePopup(LocalizationManager localization)
    {
        m_localization = localization ?? throw new ArgumentNullException(nameof(localization));
        targetTransform.SizeDelta = new Vector2(Theme.POPUP_WIDTH, 900);
        title = UiFactory.Label(targetTransform, "title", "", Theme.FONT_TITLE, bold: true);
        title.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(700, 100));
        closeButton = UiFactory.RoundIconButton(targetTransform, "closeButton", SpriteNames.CLOSE, 100f);
        closeButton.Node.Place(new Vector2(1, 0), new Vector2(-30, 30), new Vector2(100, 100));
        closeButton.AddListener(OnClose);
        var list = UiFactory.ScrollList(targetTransform, "languages");
        list.Node.Stretch(50, 180, 50, 50);
        buttonParent = list.Content;
    }

    /// <summary>
    /// Builds a new array on each read, in the order of languageInfos.
    /// </summary>
    public IReadOnlyList<UiNode> LanguageButtons => m_buttons.Select(b => b.Node).ToArray();

    public override void Display()
    {
        title.Text = SettingsTexts.Get("settings_language");
        // Hide alone leaves the old buttons in place, so they are cleared here or a second Display
        // would list the languages twice.
        ClearButtons();
        var languages = m_localization.languageInfos;
        // Compared with list positions in Mark, so the marking relies on the ID being an index
        // into languageInfos.
        int current = m_localization.currentLanguageID;
        for (int position = 0; position < languages.Count; position++)
        {
            var wide = UiFactory.WideButton(buttonParent, languages[position].languageTitle, languages[position].languageTitle, width: 760);
            wide.Node.LocalScale = Vector2.One;
            var mark = wide.Node.AddChild(MARK).Place(new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(60, 60));
            var markImage = mark.AddComponent<Image>();
            markImage.Color = Color4.White;
            markImage.CornerRadius = 30;
            markImage.RaycastTarget = false;
            // A copy per pass is needed because a for loop shares its variable between closures:
            // with five languages, a handler capturing position would pass 5, past the end of the
            // list.
            int chosen = position;
            wide.Button.AddListener(() => OnLanguagePressed(chosen));
            m_buttons.Add((wide.Node, wide.Background, position));
        }
        // Runs after the loop, since it restyles just the buttons already in m_buttons.
        Mark(current);
        DisplayAnimation();
    }

    public override void Hide() => HideAnimation();

    private void OnLanguagePressed(int position)
    {
        GameSound.Instance?.PlayButtonClickSound();
        Mark(position);
        m_localization.ChangeLanguage(position);
        // Read again after ChangeLanguage so the heading follows the new language; the buttons
        // keep their own titles.
        title.Text = SettingsTexts.Get("settings_language");
    }

    /// <summary>
    /// Sets both states on the whole list, so the earlier choice is unmarked in the same pass. With
    /// three languages, Mark(1) gives the middle button sprite 1 and the others sprite 0. A
    /// position outside the list leaves all of them unmarked.
    /// </summary>
    private void Mark(int selected)
    {
        foreach (var (node, background, position) in m_buttons)
        {
            bool on = position == selected;
            node.FindChild(MARK)!.Active = on;
            background.Sprite = buttonSpriteForLanguageSelection[on ? 1 : 0];
            background.Color = on ? Theme.Current.Primary : Theme.Current.Secondary;
        }
    }

    private void OnClose()
    {
        GameSound.Instance?.PlayButtonClickSound();
        // Clearing waits for onClosed so the list does not go blank at the press, and it is
        // subscribed before Hide so the event cannot be missed.
        onClosed += ClearButtons;
        Hide();
    }

    private void ClearButtons()
    {
        foreach (var (node, _, _) in m_buttons) node.RemoveFromParent();
        m_buttons.Clear();
    }
}
