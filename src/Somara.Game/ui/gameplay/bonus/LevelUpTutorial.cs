using Somara.Engine.Ui;

namespace Somara.Game.Ui.Gameplay.Bonus;

/// <summary>The pointing hand at a full level bar, for the first levels; shown only over the gameplay screen alone.</summary>
public sealed class LevelUpTutorial
{
    private readonly BonusServices m_services;
    private readonly Action m_step;

    public UiNode? hand;
    public Type[] gameplayScreen = { typeof(GamePlayView) };

    public LevelUpTutorial(BonusServices services)
    {
        m_services = services;
        m_step = Step;
    }

    public void Register(bool register)
    {
        if (register) FrameHooks.Subscribe(m_services.customUpdate(), m_step);
        else FrameHooks.Unsubscribe(m_services.customUpdate(), m_step);
    }

    private void Step()
    {
        if (hand != null) hand.Active = !m_services.isOtherScreenShown();
    }

    public void DestroyHand()
    {
        hand?.RemoveFromParent();
        hand = null;
    }
}
