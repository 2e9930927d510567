namespace Somara.Game.Ui.Gameplay;

/// <summary>The body facts in a ring: forward and back with wrap-around; the first step forward shows the first fact.</summary>
public sealed class FactRing
{
    private IReadOnlyList<string> facts = Array.Empty<string>();
    private int index = -1;

    public int Count => facts.Count;

    /// <summary>New facts (a language change) keep the place in the ring where they can.</summary>
    public void Load(IReadOnlyList<string> texts)
    {
        facts = texts;
        if (index >= facts.Count) index = -1;
    }

    public string Next() => Step(+1);

    public string Previous() => Step(-1);

    private string Step(int step)
    {
        if (facts.Count == 0) return "";
        index = index < 0 && step > 0 ? 0 : ((index + step) % facts.Count + facts.Count) % facts.Count;
        return facts[index];
    }
}
