using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Game.Core.Economy;
using Utility.ADS;

namespace Somara.Game.Services.Ads;

/// <summary>
/// The ads for one process run: pacing and the facade live as long as the app (the click counter and the
/// ad clocks count from app start); the offers are made again for each game scene.
/// </summary>
public sealed class AdsSetup
{
    private AdOfferLoop? offerLoop;

    public AdsSetup(FrameLoop loop, IAudioService? audio, IHaptics? haptics)
    {
        Loop = loop;
        Pacing = new AdPacing(loop.Time, loop.Scheduler, new ClickFeedback(audio, haptics));
        Facade = new AdsManagerForBrightmoss(Pacing);
    }

    public FrameLoop Loop { get; }
    public AdPacing Pacing { get; }
    public AdsManagerForBrightmoss Facade { get; }

    /// <summary>Gives a new game scene its offers and starts both loops; the previous scene's loops end.</summary>
    public AdOffers AttachToGame(GameManager game, AdOfferConditions conditions, Func<string, string> localize, Func<decimal, string> currencyText)
    {
        offerLoop?.Stop();
        var db = game.gameDatabase;
        var offers = new AdOffers(Pacing, () => db.cellPerSecond,
            amount =>
            {
                db.totalUserCells = Cells.Add(db.totalUserCells, amount);
                db.SaveUserTotalCells();
            },
            localize, currencyText);
        offerLoop = new AdOfferLoop(Pacing, offers, conditions, Loop.Scheduler);
        game.adPacing = Pacing;
        game.adOffers = offers;
        game.adOfferLoop = offerLoop;
        return offers;
    }

    /// <summary>The game scene ended: its offer and preload loops stop.</summary>
    public void DetachFromGame()
    {
        offerLoop?.Stop();
        offerLoop = null;
    }
}
