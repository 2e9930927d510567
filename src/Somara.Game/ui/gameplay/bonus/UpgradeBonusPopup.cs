/*
 * Gives the shared bonus offer popup the text under speed_bonus_t7.
 */
namespace Somara.Game.Ui.Gameplay.Bonus;

public sealed class UpgradeBonusPopup : BonusOfferPopup
{
    public UpgradeBonusPopup(Func<string, string> localize) : base(localize, localize("speed_bonus_t7")) { }
}
