using System.Globalization;
using Somara.Engine.Platform;

namespace Somara.Game.Services.Localization;

/// <summary>
/// Quiz questions from a text resource. A line holds six comma-separated fields:
/// index, question, correct answer, wrong answer, wrong answer, explanation.
/// Inside a field '@' stands for a double quote and '#' for a comma.
/// </summary>
public sealed class QuizData
{
    public const int FIELD_COUNT = 6;

    public sealed class QuizDataEntry
    {
        public int index;
        public string question = "";
        /// <summary>The three answers in display order.</summary>
        public List<string> ansList = new();
        public string correctAns = "";
        public string ansDescription = "";
    }

    private readonly ITextResources m_resources;
    private readonly Random m_random;

    public QuizData(ITextResources resources, Random? random = null)
    {
        m_resources = resources;
        m_random = random ?? Random.Shared;
    }

    /// <summary>The non-empty lines of the file; an absent file gives none.</summary>
    public List<string> LoadData(string fileName)
    {
        if (string.IsNullOrEmpty(fileName) || !m_resources.TryRead(fileName, out var text))
        {
            Logger.LogError("Quiz file not found : " + fileName);
            return new List<string>();
        }
        return text.TrimStart('\uFEFF').Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.Trim().Length > 0).ToList();
    }

    /// <summary>One question from one line, answers shuffled; null (with a log line) for a malformed line.</summary>
    public QuizDataEntry? GetObjectFromData(string line)
    {
        var fields = (line ?? "").Split(',');
        if (fields.Length != FIELD_COUNT)
        {
            Logger.LogError($"Quiz line skipped, {fields.Length} fields instead of {FIELD_COUNT} : {line}");
            return null;
        }
        for (var i = 0; i < fields.Length; i++)
            fields[i] = fields[i].Trim().Replace('@', '"').Replace('#', ',');

        if (!int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var index))
        {
            Logger.LogError("Quiz line skipped, index is not a number : " + line);
            return null;
        }
        if (fields.Skip(1).Take(4).Any(f => f.Length == 0))
        {
            Logger.LogError("Quiz line skipped, empty question or answer : " + line);
            return null;
        }

        var answers = new List<string> { fields[2], fields[3], fields[4] };
        for (var i = answers.Count - 1; i > 0; i--)
        {
            var j = m_random.Next(i + 1);
            (answers[i], answers[j]) = (answers[j], answers[i]);
        }
        return new QuizDataEntry
        {
            index = index,
            question = fields[1],
            ansList = answers,
            correctAns = fields[2],
            ansDescription = fields[5],
        };
    }

    /// <summary>A uniformly drawn question among the file's valid lines; null when it has none.</summary>
    public QuizDataEntry? GetRandomData(string fileName)
    {
        var lines = LoadData(fileName);
        var entries = lines.Select(GetObjectFromData).Where(e => e != null).ToList();
        if (entries.Count == 0)
        {
            Logger.LogError("Quiz file holds no valid question : " + fileName);
            return null;
        }
        return entries[m_random.Next(entries.Count)];
    }
}
