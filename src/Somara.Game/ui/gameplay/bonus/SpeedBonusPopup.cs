/*
 * Gives the shared bonus offer popup the text under speed_bonus_t6.
 */
namespace Somara.Game.Ui.Gameplay.Bonus;

public sealed class SpeedBonusPopup : BonusOfferPopup
{
    public SpeedBonusPopup(Func<string, string> localize) : base(localize, localize("speed_bonus_t6")) { }
}
