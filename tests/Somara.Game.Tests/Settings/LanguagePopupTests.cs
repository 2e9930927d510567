/*
 * Opens the language popup from the settings screen and follows a choice through to the texts.
 * Tapping a language changes the current ID in the localization, moves the mark to the tapped
 * button and refreshes the labels of the popup and of the screen behind it. Each opening builds a
 * new popup, so a later one has to take its mark from the localization.
 */
using Somara.Engine.Ui;
using Somara.Game.Features.Settings;

namespace Somara.Game.Tests.Settings;

[Collection(SettingsCollection.NAME)]
public class LanguagePopupTests
{
    /// <summary>
    /// Goes through the real button and then looks the popup up by type in the running scenes. It
    /// returns the current instance, so a test that closes the popup must call this again.
    /// </summary>
    private static LanguagePopup Open(SettingsWorld w)
    {
        w.Tap("languageButton");
        return w.Ui.Loop.Scenes.FindObjectOfType<LanguagePopup>()!;
    }

    /// <summary>
    /// Each button is named after its language title, so Single also fails when a language has two
    /// buttons or none. The mark is a child that is present on each button and only switched on or
    /// off.
    /// </summary>
    private static bool Marked(LanguagePopup popup, string title) =>
        popup.LanguageButtons.Single(b => b.Name == title).FindChild(LanguagePopup.MARK)!.Active;

    [Fact]
    public void One_button_per_language_in_list_order_with_the_current_one_marked()
    {
        using var w = new SettingsWorld();
        var popup = Open(w);

        // The first comparison ties the buttons to the order of the language list, the second pins
        // that list itself.
        Assert.Equal(w.Localization.languageInfos.Select(l => l.languageTitle), popup.LanguageButtons.Select(b => b.Name));
        Assert.Equal(new[] { "English", "简体中文" }, popup.LanguageButtons.Select(b => b.Name));
        Assert.True(Marked(popup, "English"));
        Assert.False(Marked(popup, "简体中文"));
        Assert.Equal(SettingsSprites.LANGUAGE_SELECTED, popup.LanguageButtons[0].GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void Choosing_a_language_marks_it_and_refreshes_every_text_of_the_screen_at_once()
    {
        using var w = new SettingsWorld();
        var popup = Open(w);
        // Taken before the switch, so the later NotEqual shows that the title really changed.
        var englishTitle = w.View.titleBar.Title.Text;

        w.Tap("简体中文");

        Assert.Equal(1, w.Localization.currentLanguageID);
        Assert.True(Marked(popup, "简体中文"));
        Assert.False(Marked(popup, "English"));
        Assert.Equal("设置", w.View.titleBar.Title.Text);
        Assert.NotEqual(englishTitle, w.View.titleBar.Title.Text);
        // The row called sfxButton shows the music text, and it stores its state under the music
        // key as well.
        Assert.Equal(w.Localization.GetDirectText("settings_music"), w.View.sfxButton.Label.Text);
        Assert.Equal(w.Localization.GetDirectText("settings_reset"), w.View.resetButton.Label.Text);
        Assert.Equal(w.Localization.GetDirectText("settings_language"), popup.title.Text);
    }

    [Fact]
    public void Closing_the_popup_removes_it_and_its_buttons_and_the_next_one_marks_the_new_language()
    {
        using var w = new SettingsWorld();
        var popup = Open(w);
        w.Tap("简体中文");
        w.Tap("LanguagePopup/panel/closeButton");

        Assert.Empty(w.Ui.Ui.Popups.Children);
        // The test still holds the closed popup, and its own button list must be emptied too, not
        // just the popup layer.
        Assert.Empty(popup.LanguageButtons);

        popup = Open(w);
        Assert.True(Marked(popup, "简体中文"));
        // Two and not four: reopening must not add to buttons left from the first showing.
        Assert.Equal(2, popup.LanguageButtons.Count);
    }

    [Fact]
    public void Texts_missing_from_a_table_show_in_English_rather_than_as_keys()
    {
        using var w = new SettingsWorld(desktop: true);
        // The fullscreen row exists only in a desktop world, hence desktop: true. What is checked
        // is that a label shows neither its bare key nor an empty text.
        foreach (var (label, key) in new[] { (w.View.policyConsentButton.Label, SettingsTexts.CONSENT), (w.View.fullscreenButton!.Label, SettingsTexts.FULLSCREEN) })
        {
            Assert.NotEqual(key, label.Text);
            Assert.NotEmpty(label.Text);
        }
    }
}
