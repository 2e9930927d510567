using System.Numerics;
using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Engine.Ui;

namespace MyPopup;

/// <summary>
/// The popup factory. Every popup is made from its template as a child of the popup layer and handed back
/// not yet shown; the caller fills it, displays it and (for most kinds) destroys it when it has closed.
/// A template is a function that builds a fresh, not yet spawned popup.
/// </summary>
public class PopupUIManager : SceneObject
{
    private readonly Dictionary<Type, Func<PopupObject>> m_templates = new();
    private AbstractPopupWithAnyButtons? m_adPopupInstance;

    public PopupUIManager(UiNode popupParentTransform)
    {
        this.popupParentTransform = popupParentTransform ?? throw new ArgumentNullException(nameof(popupParentTransform));
        Name = nameof(PopupUIManager);
    }

    /// <summary>The popup layer: every popup is created as its child.</summary>
    public UiNode popupParentTransform { get; }

    public Func<PopupWithSingleButton> congratulationTemplate = () => new PopupWithSingleButton();
    public Func<PopupWithProgressbar> downloadTemplate = () => new PopupWithProgressbar();
    public Func<PopupWithTwoButtons> christmasTemplate = () => new PopupWithTwoButtons();
    public Func<MyPopUP> generalPopUpTemplate = () => new MyPopUP();
    public Func<GeneralPopupWithDynamicText> popupWithTextTemplate = () => new GeneralPopupWithDynamicText();

    /// <summary>Model unlock templates by model type.</summary>
    public Dictionary<object, Func<PopupObject>> modelUnlockTemplates = new();

    /// <summary>The live keyed text popups.</summary>
    public Dictionary<string, GeneralPopupWithDynamicText> _popupsInstance = new();

    /// <summary>The ad popup made last; empty once it is destroyed.</summary>
    public AbstractPopupWithAnyButtons? adPopupInstance =>
        m_adPopupInstance is { IsDestroyed: false } p && p.gameObject.Parent != null ? p : null;

    /// <summary>Registers the template of a popup kind that other parts of the game own (reward, quiz, ad popups…).</summary>
    public void RegisterTemplate<T>(Func<T> template) where T : PopupObject
    {
        ArgumentNullException.ThrowIfNull(template);
        m_templates[typeof(T)] = template;
    }

    /// <summary>A new popup from the registered template of T.</summary>
    public T Get<T>() where T : PopupObject
    {
        if (!m_templates.TryGetValue(typeof(T), out var template))
            throw new InvalidOperationException($"No popup template is registered for {typeof(T).Name}.");
        return GetPopup(() => (T)template());
    }

    /// <summary>A new popup from the given template, under the popup layer, scale 1, not shown.</summary>
    public T GetPopup<T>(Func<T> template) where T : PopupObject
    {
        ArgumentNullException.ThrowIfNull(template);
        var popup = template() ?? throw new InvalidOperationException($"The {typeof(T).Name} template made nothing.");
        popupParentTransform.AddChild(popup.gameObject);
        popup.gameObject.LocalScale = Vector2.One;
        if (Scenes != null && popup.Scenes == null) Scenes.Spawn(popup);
        return popup;
    }

    public PopupWithSingleButton GetCongratulationPopup() => GetPopup(congratulationTemplate);

    public PopupWithProgressbar GetDownloadProgressbarPopup() => GetPopup(downloadTemplate);

    public PopupWithTwoButtons GetChristmasPopupInstance() => GetPopup(christmasTemplate);

    public MyPopUP getGeneralPopUpInstance() => GetPopup(generalPopUpTemplate);

    /// <summary>A message popup that destroys itself once its hide animation ends.</summary>
    public MyPopUP getGeneralPopUpInstanceWithDestroyAfterHide()
    {
        var popup = GetPopup(generalPopUpTemplate);
        popup.onHidden += popup.DestroyPopup;
        return popup;
    }

    /// <summary>A new ad popup; it is remembered as <see cref="adPopupInstance"/> until destroyed.</summary>
    public T GetAdPopup<T>() where T : AbstractPopupWithAnyButtons
    {
        var popup = Get<T>();
        m_adPopupInstance = popup;
        return popup;
    }

    public PopupObject GetModelUnlockPopupInstance(object modelType)
    {
        if (modelType == null || !modelUnlockTemplates.TryGetValue(modelType, out var template))
            throw new ArgumentOutOfRangeException(nameof(modelType), modelType, "No model unlock popup template for this model.");
        return GetPopup(template);
    }

    /// <summary>The live text popup under key, made on first use.</summary>
    public GeneralPopupWithDynamicText GetPopupWithText(string key)
    {
        key ??= string.Empty;
        if (_popupsInstance.TryGetValue(key, out var live) && !live.IsDestroyed && live.gameObject.Parent != null) return live;
        var popup = GetPopup(popupWithTextTemplate);
        _popupsInstance[key] = popup;
        return popup;
    }

    /// <summary>Destroys the text popup under key and forgets it; a key without one does nothing.</summary>
    public void RemovePopup(string key)
    {
        if (key == null || !_popupsInstance.Remove(key, out var popup)) return;
        popup.DestroyPopup();
    }

    /// <summary>True while the popup layer holds any popup, shown or not.</summary>
    public bool IsAnyPopupActive() => popupParentTransform.Children.Count > 0;

    /// <summary>The class names of the popups in the layer, bottom first (for the scripted state).</summary>
    public IReadOnlyList<string> PopupNames() => popupParentTransform.Children.Select(c => c.Name).ToArray();

    protected override void OnDestroy()
    {
        if (popupParentTransform.Children.Count > 0)
            Logger.Log($"PopupUIManager: {popupParentTransform.Children.Count} popups were still open when the scene ended.");
    }
}
