namespace Somara.Game.Ui.Gameplay;

/// <summary>
/// Named look changes of a list item. Running the same name twice in a row does nothing, so a refresh
/// that finds the status unchanged does not replay the change.
/// </summary>
public sealed class StateChangeUtility
{
    private readonly List<(string title, Action effect)> states = new();
    private string? previous;

    public string? Current => previous;

    /// <summary>How many times a state's effects actually ran; lets tests see that a repeat was skipped.</summary>
    public int RunCount { get; private set; }

    public void Add(string title, Action effect) => states.Add((title, effect));

    public void DoEffect(string name)
    {
        if (previous == name) return;
        previous = name;
        RunCount++;
        foreach (var (title, effect) in states)
            if (title == name) effect();
    }
}
