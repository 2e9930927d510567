/*
 * Runs the developer commands for the tutorial, the flying visitors and the bonus devices.
 * Register puts a handler for each first word into the Extra table, where DeveloperActions.Apply
 * finds it and passes on the whole word list. A handler checks the word count, fetches its target
 * through a getter, acts, and answers null when done or a text saying why not. Apply looks in
 * Extra before it checks that the game scene is ready, so the null checks here must cover a scene
 * that is not running.
 */
using System.Globalization;
using Somara.Engine.Platform;
using Somara.Game.Ui.Gameplay.Bonus;
using Somara.Game.Ui.Gameplay.Tutorial;
using Somara.Game.Ui.Gameplay.Visitors;

namespace Somara.Game.Features.Developer;

/// <summary>
/// The developer actions on the tutorial, the visitors and the bonus devices (`dev tutorial done`,
/// `dev tutorial N`, `dev virus`, `dev share`, `dev quiz`, `dev bonus`, `dev level`), added to
/// <see cref="DeveloperActions.Extra"/> so scripts and the panel run the same code.
/// </summary>
public sealed class DeveloperDevices
{
    public const string USAGE = "dev tutorial done | dev tutorial 0..7 | dev virus | dev share | dev quiz | dev bonus | dev level";

    /// <summary>
    /// The getters are called again for each command, so no object of an earlier scene is held
    /// here.
    /// </summary>
    private readonly Func<TutorialManager?> m_tutorial;
    private readonly Func<VirusManager?> m_visitors;
    private readonly Func<BonusDevices?> m_bonuses;

    public DeveloperDevices(Func<TutorialManager?> tutorial, Func<VirusManager?> visitors, Func<BonusDevices?> bonuses)
    {
        m_tutorial = tutorial;
        m_visitors = visitors;
        m_bonuses = bonuses;
    }

    public void Register(DeveloperActions actions)
    {
        actions.Extra["tutorial"] = Tutorial;
        // The word list still holds the action word itself, so a command without arguments has a
        // count of 1.
        actions.Extra["virus"] = words => Visitor(words, m => m.InstantiateVirus(), m => m.virusInstance != null, "virus");
        actions.Extra["share"] = words => Visitor(words, m => m.InstantiateShare(), m => m.flyingShareInstance != null, "share bubble");
        actions.Extra["quiz"] = words => Visitor(words, m => m.InstantiateQuiz(), m => m.flyingQuizInstance != null, "quiz bubble");
        actions.Extra["bonus"] = words => Bonus(words, BonusDevelopment.ShowCircleNow, "dev bonus");
        actions.Extra["level"] = words => Bonus(words, BonusDevelopment.FillLevelBar, "dev level");
    }

    public string? Tutorial(IReadOnlyList<string> words)
    {
        if (words.Count != 2) return "dev tutorial needs done or a state 0..7";
        var tutorial = m_tutorial();
        if (tutorial == null) return "the tutorial is not running (the game scene is not ready, or the tutorial is switched off)";
        if (words[1] == "done")
        {
            tutorial.DoForceTutorialCompleted();
            Logger.Log("Developer: tutorial done");
            return null;
        }
        // NumberStyles.None accepts digits alone, so "-1" or " 3" fails to parse and the upper
        // bound is the one range check needed before the cast.
        if (!int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out var state) || state > (int)TutorialState.END)
            return $"dev tutorial: '{words[1]}' is not done or a state 0..7";
        tutorial.JumpToState((TutorialState)state);
        Logger.Log($"Developer: tutorial state {state}");
        return null;
    }

    private string? Visitor(IReadOnlyList<string> words, Action<VirusManager> spawn, Func<VirusManager, bool> flying, string what)
    {
        if (words.Count != 1) return $"dev {words[0]} takes no argument";
        var manager = m_visitors();
        if (manager == null) return "the visitors are not running yet; wait first";
        // One visitor of a kind at a time: it counts as flying while the manager's instance field
        // for it is set.
        if (flying(manager)) return $"a {what} is already flying";
        spawn(manager);
        // The spawn delegate returns nothing, so success is read from the same test as before:
        // still not flying means the manager declined.
        if (!flying(manager)) return $"no {what} could be sent (generation off, share already rewarded, no free path or no quiz question; see the log)";
        Logger.Log("Developer: " + what);
        return null;
    }

    private string? Bonus(IReadOnlyList<string> words, Func<BonusDevices, string?> act, string what)
    {
        if (words.Count != 1) return what + " takes no argument";
        var devices = m_bonuses();
        if (devices == null) return "the bonus devices are not running yet; wait first";
        // The action's own answer is passed on unchanged; null means success, and that alone is
        // logged.
        var reason = act(devices);
        if (reason == null) Logger.Log("Developer: " + what);
        return reason;
    }
}
