/*
 * Offers a coin reward with two ways to claim it and holds the plain one back for a while. The
 * constructor sets the fixed texts and UpdateCoinText fills in the amounts. The display hooks hide
 * the plain button before the opening animation and schedule its return afterwards, and OnReleased
 * cancels that timer.
 */
using System.Numerics;
using MyCurrancy;
using MyPopup;
using Somara.Engine.Ui;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Ui.Gameplay.Bonus;

/// <summary>
/// The level-up reward: the plain claim on <see cref="PopupWithTwoButtons.m_button1"/>, three times as much
/// through an ad on <see cref="PopupWithTwoButtons.m_button2"/>. The plain claim appears a little later.
/// </summary>
public sealed class LevelUpPopup : PopupWithTwoButtons
{
    public const float CLAIM_DELAY_SECONDS = 2.5f;

    private readonly Func<decimal, string> m_currencyText;
    /// <summary>
    /// Handle of the pending delay; -1 means none was scheduled.
    /// </summary>
    private int m_claimDelay = -1;

    public RichText coinText;
    public RichText coinAfterAdText;

    public LevelUpPopup(Func<string, string> localize, Func<decimal, string> currencyText)
    {
        m_currencyText = currencyText;
        titleText.Text = localize("level_t1");
        // The base popup's message label is reused, so writing messageText also changes the coin
        // amount.
        coinText = messageText;
        coinText.Node.Name = nameof(coinText);
        coinText.FontSize = Theme.FONT_COUNTER;
        coinAfterAdText = UiFactory.Label(targetTransform, nameof(coinAfterAdText), "", Theme.FONT_BODY, bold: true);
        coinAfterAdText.Node.Place(new Vector2(1, 1), new Vector2(-40, -200), new Vector2(390, 80));
        Label(m_button1, localize("popup_btn_claim"));
        Label(m_button2, localize("popup_btn_claim") + " 3x");
    }

    private static void Label(Button button, string text)
    {
        var label = button.Node!.Descendants().Select(n => n.GetComponent<RichText>()).FirstOrDefault(t => t != null);
        if (label != null) label.Text = text;
    }

    public void UpdateCoinText(Coin coin)
    {
        // A coin of 200 sends 200 and 600 to the formatter; only the plain amount gets a plus
        // sign.
        coinText.Text = "+" + m_currencyText(coin.Value);
        coinAfterAdText.Text = m_currencyText(Core.Economy.Cells.Multiply(coin.Value, 3m));
    }

    protected override void BeforeDisplayAnimationStart() => m_button1.Node!.Active = false;

    protected override void AfterDisplayAnimationEnd()
    {
        // Without a loop no timer can bring the button back, so it is shown at once.
        if (Loop == null)
        {
            m_button1.Node!.Active = true;
            return;
        }
        m_claimDelay = Loop.Scheduler.Delay(CLAIM_DELAY_SECONDS, () =>
        {
            // The popup may be gone by the time the delay ends.
            if (IsAlive) m_button1.Node!.Active = true;
        }, this);
    }

    protected override void OnReleased()
    {
        if (m_claimDelay >= 0) Loop?.Scheduler.Cancel(m_claimDelay);
        base.OnReleased();
    }
}
