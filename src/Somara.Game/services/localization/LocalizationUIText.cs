namespace Somara.Game.Services.Localization;

/// <summary>
/// The text of one key for a text widget: produces the text through the widget's setter
/// and refreshes it whenever the language changes while enabled.
/// </summary>
public sealed class LocalizationUIText
{
    private readonly Action<string>? m_setText;
    private readonly Func<LocalizationManager?> m_manager;
    private readonly List<(string placeholder, object value)> m_values = new();
    private LocalizationManager? m_subscribedTo;

    public string key = "";
    public bool IsReplacementText;
    public string TextToReplace = "";
    public string defaultText = "";
    public bool IsValueReplace;
    public bool isUpdateTextOnEnable = true;

    /// <param name="setText">the widget's text setter; without one nothing is shown</param>
    /// <param name="manager">the manager to read from; the live <see cref="LocalizationManager.Instance"/> when absent</param>
    public LocalizationUIText(Action<string>? setText, string key = "", LocalizationManager? manager = null)
    {
        m_setText = setText;
        this.key = key;
        m_manager = manager != null ? () => manager : () => LocalizationManager.Instance;
    }

    /// <summary>Extra placeholder values put into the text after the lookup ("&lt;&lt;v1&gt;&gt;" and the like).</summary>
    public LocalizationUIText SetValue(string placeholder, object value)
    {
        m_values.RemoveAll(v => v.placeholder == placeholder);
        m_values.Add((placeholder, value));
        return this;
    }

    public void OnEnable()
    {
        var manager = m_manager();
        Unsubscribe();
        if (manager != null)
        {
            manager.onLanguageChange -= RefreshText;
            manager.onLanguageChange += RefreshText;
            m_subscribedTo = manager;
        }
        if (isUpdateTextOnEnable) UpdateText();
    }

    public void Start() => UpdateText();

    public void OnDisable() => Unsubscribe();

    private void Unsubscribe()
    {
        if (m_subscribedTo == null) return;
        m_subscribedTo.onLanguageChange -= RefreshText;
        m_subscribedTo = null;
    }

    public void UpdateText() => FetchText();

    public void RefreshText() => FetchText();

    public void FetchText()
    {
        if (m_setText == null) return;
        var manager = m_manager();
        if (manager == null) return;

        string text;
        if (IsValueReplace)
            text = manager.GetText(key, TextToReplace);
        else if (IsReplacementText)
            text = string.IsNullOrEmpty(TextToReplace) ? defaultText : defaultText.Replace(TextToReplace, manager.GetText(key));
        else
            text = manager.GetText(key);

        if (m_values.Count > 0)
            text = LocalizationManager.ReplaceText(text, m_values.Select(v => v.placeholder).ToList(), m_values.Select(v => v.value).ToList());
        m_setText(text);
    }
}
