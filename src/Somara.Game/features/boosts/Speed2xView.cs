using Somara.Game.Config;
using UIScreenManager;

namespace Somara.Game.Features.Boosts;

/// <summary>The double-speed screen (the first design of the boost).</summary>
public sealed class Speed2xView : DoubleBoostScreen
{
    public Speed2xView(RewardScreenServices? services = null) : base(services) { }

    protected override string AddSecondsText(Speed2xConfig config) => AddSecondsLine(config);

    protected override void ApplyTutorialChoice(bool tutorialMode)
    {
        freeButtonView.Node.Active = tutorialMode;
        spendDiamondsButtonView.Node.Active = !tutorialMode;
    }

    // No tutorial guard here: the diamonds button comes back beside the free one whenever the timer has room.
    protected override void Update() => StepTimerView();
}
