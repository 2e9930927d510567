namespace Somara.Game.Ui.Gameplay.Tutorial;

/// <summary>The tutorial's steps, saved by number as "tutorialState".</summary>
public enum TutorialState
{
    CellAddTutorial = 0,
    DnaButtonTutorial = 1,
    Speed2XButtonTutorial = 2,
    Speed2xFreeButtonTutorial = 3,
    TimeTravelButtonTutorial = 4,
    TimeTravelFreeButtonTutorial = 5,
    UPGRADE = 6,
    END = 7,
}
