/*
 * Builds the first catalogue model under one slider that stands in for the player's progress.
 * Opening the screen pauses the geometry manager's updates, puts that model on show and builds a
 * slider animation from the geometry and the database. Each slider change then feeds the animation
 * and names the element being grown. Closing reverses this: updates resume, and either the earlier
 * model comes back or the first model's progress is applied again. The animation exists only
 * between a successful open and the close, and slider events without one are ignored.
 */
using System.Numerics;
using Somara.Engine.Platform;
using Somara.Engine.Ui;
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;
using Somara.Game.Models.Geometry;
using Somara.Game.Models.Views;
using Somara.Game.Ui.Framework;
using UIScreenManager;

namespace Somara.Game.Ui.Dev;

/// <summary>
/// Developer screen: one slider grows the male body element by element, in the order the player would.
/// The body stays visible above the card; the views show the slider, not the element cells, while it is open.
/// </summary>
public sealed class ModelPreviewView : BaseScreen
{
    public const string TITLE = "Model preview";
    private static readonly Vector2 CARD_SIZE = new(1000f, 460f);
    // clear of the bottom bar and the banner, over the element panels
    private const float CARD_BOTTOM_MARGIN = 440f;

    /// <summary>
    /// Both sources are functions rather than values, called anew at each opening and closing, so
    /// the screen can be constructed before either object exists. A null result means not loaded
    /// yet.
    /// </summary>
    private readonly Func<GeometryManager?> m_geometry;
    private readonly Func<GameDatabase?> m_database;
    private SliderAnimation? m_animation;
    /// <summary>
    /// The type on show when the preview opened, or null if no model was. ShowFirstModel sets it;
    /// PrepareForOutAnimation uses and clears it.
    /// </summary>
    private ModelType? m_shownBefore;

    public readonly Slider progressSlider;
    public readonly RichText elementText;
    public readonly RichText titleText;
    public readonly Button closeButton;

    public ModelPreviewView(Func<GeometryManager?> geometry, Func<GameDatabase?> database)
    {
        m_geometry = geometry ?? throw new ArgumentNullException(nameof(geometry));
        m_database = database ?? throw new ArgumentNullException(nameof(database));
        // the element panels are behind it; their text must not show through
        var card = UiFactory.Panel(contextObject, "panel", CARD_SIZE).Node;
        // Anchored to the bottom edge with y growing downwards, so the margin is negated to lift
        // the card.
        card.Place(new Vector2(0.5f, 1f), new Vector2(0f, -CARD_BOTTOM_MARGIN), CARD_SIZE);
        contextObject.AddComponent(new PopUpScreenAnimation { target = card, maxAlpha = 0f });

        titleText = UiFactory.Label(card, nameof(titleText), TITLE, Theme.FONT_TITLE, bold: true);
        titleText.Node.Place(new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(CARD_SIZE.X - 300f, 100f));
        closeButton = UiFactory.RoundIconButton(card, nameof(closeButton), SpriteNames.CLOSE, ScreenFrames.CLOSE_SIZE);
        closeButton.Node.Place(new Vector2(1f, 0f), new Vector2(-30f, 30f), new Vector2(ScreenFrames.CLOSE_SIZE, ScreenFrames.CLOSE_SIZE));

        var row = UiFactory.SliderRow(card, "progressRow", "Build", 0f, 1f, 0f);
        row.Node.Place(new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(800f, 110f));
        progressSlider = row.Slider;
        progressSlider.Node.Name = nameof(progressSlider);
        elementText = UiFactory.Label(card, nameof(elementText), "", Theme.FONT_BODY);
        elementText.Node.Place(new Vector2(0.5f, 0f), new Vector2(0f, 310f), new Vector2(CARD_SIZE.X - 80f, 90f));
    }

    /// <summary>Opens the preview if the game scene has one; false (and a log line) otherwise.</summary>
    public static bool Open()
    {
        // GetScreen is called only once the screen is known to exist. A preview that is already
        // open is left as it is and still counts as success.
        if (!UIManager.HasScreen<ModelPreviewView>())
        {
            Logger.LogError("The model preview is not part of this scene.");
            return false;
        }
        var view = UIManager.GetScreen<ModelPreviewView>();
        if (!view.IsScreenActive()) view.Display();
        return true;
    }

    /// <summary>The element the slider is growing now and its place in the order (1-based); null before the first.</summary>
    public (ElementType Element, int Number)? CurrentElement { get; private set; }

    public override void PrepareForInAnimation(UIManager.DataBundle? hashtable)
    {
        base.PrepareForInAnimation(hashtable);
        // The same screen object is opened repeatedly, so old listeners go first; otherwise each
        // opening would add one more Hide call to the button.
        closeButton.RemoveAllListeners();
        closeButton.AddListener(() => this.Hide());
        // Removing before adding keeps a single subscription even if two openings come without a
        // close between them. Removing an absent handler does nothing.
        progressSlider.ValueChanged -= OnSliderValueChanged;
        progressSlider.ValueChanged += OnSliderValueChanged;

        var geometry = m_geometry();
        var database = m_database();
        m_animation = null;
        m_shownBefore = null;
        if (geometry == null || database == null)
        {
            elementText.Text = "The body is not loaded yet.";
            return;
        }
        // Set before the model is swapped and cleared in PrepareForOutAnimation, so the two
        // methods must stay paired.
        geometry.updatesPaused = true;
        ShowFirstModel(geometry);
        var model = geometry.modelInfos.FirstOrDefault();
        // An empty catalogue gives a null model, and the loop then runs over an empty list.
        foreach (var binding in model?.viewBinderWithDataArray ?? new List<GeometryViewBinderWithData>())
            binding.meshView.ForceUpdate(0f);
        m_animation = new SliderAnimationForModel(geometry, database).GetSliderAnimationForMale();
        progressSlider.Value = 0f;
        // Called directly so that progress 0 is applied even if the slider already stood at 0 and
        // the assignment raised no event. The animation must be assigned before this, or the
        // handler returns at once.
        OnSliderValueChanged(0f);
    }

    public override void PrepareForOutAnimation(UIManager.DataBundle? hashtable)
    {
        base.PrepareForOutAnimation(hashtable);
        // Unsubscribing and dropping the animation come before the geometry is restored, so a late
        // slider event cannot change the body again.
        progressSlider.ValueChanged -= OnSliderValueChanged;
        m_animation = null;
        var geometry = m_geometry();
        if (geometry == null) return;
        geometry.updatesPaused = false;
        var first = geometry.modelInfos.FirstOrDefault();
        // Swaps back only if a different model was on show. Otherwise, including when none was,
        // the first model stays and its progress is set without animation, replacing what the
        // slider left.
        if (m_shownBefore is { } before && first != null && before != first.modelType)
        {
            geometry.HideModel(first.modelType);
            geometry.DisplayModel(before);
        }
        else if (first != null) geometry.UpdateModelProgressInstant(first);
        m_shownBefore = null;
    }

    /// <summary>The preview builds the first catalogue model; another model on show is swapped for it until closing.</summary>
    private void ShowFirstModel(GeometryManager geometry)
    {
        var first = geometry.modelInfos.FirstOrDefault();
        if (first == null) return;
        // A model counts as shown when it has at least one instance.
        var shown = geometry.modelInfos.FirstOrDefault(m => m.objInstance.Count > 0);
        m_shownBefore = shown?.modelType;
        // Nothing to swap. The remembered type then equals the first model's, which sends the
        // close down its progress-refresh branch.
        if (shown == first) return;
        if (shown != null) geometry.HideModel(shown.modelType);
        geometry.DisplayModel(first.modelType);
    }

    private void OnSliderValueChanged(float value)
    {
        if (m_animation == null) return;
        m_animation.UpdateProgress(value);
        CurrentElement = ElementAt(value);
        elementText.Text = CurrentElement is { } current
            ? $"{current.Element} ({current.Number}/{SliderAnimationForModel.MALE_ELEMENTS.Length})"
            : "";
    }

    private (ElementType, int)? ElementAt(float value)
    {
        // Scales the slider to the animation's length and takes the first entry whose end is not
        // yet passed; ends are inclusive. With ends at 2 and 4, value 0.5 gives position 2 and
        // element 1, while 0.75 gives 3 and element 2. Entries must follow the order of
        // MALE_ELEMENTS, since one index serves both.
        var entries = m_animation!.Entries;
        var position = Math.Clamp(value, 0f, 1f) * m_animation.TotalLength;
        if (position <= 0f || entries.Count == 0) return null;
        for (var i = 0; i < entries.Count; i++)
            if (position <= entries[i].end) return (SliderAnimationForModel.MALE_ELEMENTS[i], i + 1);
        // Reached only if the position lies beyond the last end, for example through float
        // rounding at full slider.
        return (SliderAnimationForModel.MALE_ELEMENTS[^1], entries.Count);
    }
}
