/*
 * Drives the developer preview inside a running game window. The local iterator Steps moves the
 * slider, closes the panel and takes pictures, while BodyWindow.Run pulls it along; each yield
 * hands control back so the game can go on before the next step. What the steps see lands in
 * captured locals, and the assertions on them come after the run has returned.
 */
using Somara.Desktop.Tests.Window;
using Somara.Engine.Platform;
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;
using Somara.Game.Models.Views;
using Somara.Game.Ui.Dev;
using UIScreenManager;

namespace Somara.Desktop.Tests.Body;

/// <summary>The developer preview in the real game: the slider builds the male body; closing gives the views back to the cells.</summary>
[Collection(WindowCollection.NAME)]
public sealed class ModelPreviewWindowTests : IDisposable
{
    private readonly TestScope m_scope = new("somara-preview");

    public void Dispose() => m_scope.Dispose();

    [SkippableFact]
    public void TheSliderBuildsTheBodyInOrderAndClosingRestoresTheCells()
    {
        DisplayCheck.RequireDisplay();
        // The entries are nullable so that a slider position without a current element is recorded
        // as null and reported by the NotNull check below, instead of throwing in the middle of
        // the window run.
        var seen = new List<(ElementType Element, int Number)?>();
        // These start as null because Assert.False and Assert.True both fail on null, so a step
        // that never ran cannot pass as a result.
        bool? heartShownAtQuarter = null, heartShownAtEnd = null, heartShownAfterClose = null;
        int bandAtEnd = -1, bandAfterClose = -1;
        BodyWindow.Run(m_scope.Folder, w => Steps(w));
        IEnumerable<int> Steps(BodyWindow w)
        {
            w.Face();
            // With every value at 0 the heart has no cells of its own, so a heart seen later comes
            // from the preview.
            w.Fill(ModelType.Male, (_, _) => 0f);
            // the game scene carries the preview screen; the developer panel opens it
            var view = UIManager.GetScreen<ModelPreviewView>();
            Assert.True(ModelPreviewView.Open());
            yield return 30;
            // This picture of the empty body is the baseline for both pixel counts, at the
            // slider's end and after closing.
            var empty = w.Shot("preview-0");
            foreach (var value in new[] { 0.25f, 0.6f, 1f })
            {
                view.progressSlider.Value = value;
                // Read before the next yield, so the view has to update its element within the
                // assignment to the slider.
                seen.Add(view.CurrentElement);
                if (value == 0.25f) heartShownAtQuarter = HeartShown(w);
                if (value == 1f) heartShownAtEnd = HeartShown(w);
                yield return 10;
                w.Shot($"preview-{(int)(value * 100)}");
            }
            yield return 2;
            // The name comes from the loop's last turn: (int)(1f * 100) gives preview-100.
            bandAtEnd = BodyBand.ChangedPixels(empty, Path.Combine(DisplayCheck.ScreenshotFolder, "preview-100.png"));
            var tap = w.Game.Input.Tap("ModelPreviewView/panel/closeButton");
            Assert.True(tap.Ok, tap.Message);
            yield return 30;
            heartShownAfterClose = HeartShown(w);
            var closed = w.Shot("preview-closed");
            yield return 2;
            bandAfterClose = BodyBand.ChangedPixels(empty, closed);
        }

        // the slider walks the elements in order, ending on the last
        Assert.Equal(3, seen.Count);
        Assert.All(seen, s => Assert.NotNull(s));
        Assert.True(seen[0]!.Value.Number < seen[1]!.Value.Number);
        // At the slider's end Number equals the array length, so it counts from one and is not an
        // index.
        Assert.Equal(SliderAnimationForModel.MALE_ELEMENTS.Length, seen[2]!.Value.Number);
        // the heart comes late in the order
        Assert.False(heartShownAtQuarter);
        Assert.True(heartShownAtEnd);
        Assert.True(bandAtEnd > 2000, $"only {bandAtEnd} pixels of body at the slider's end");
        // closed: the element cells (all 0) are shown again
        Assert.False(heartShownAfterClose);
        Assert.True(bandAfterClose < 200, $"{bandAfterClose} pixels still drawn after closing");
        Assert.DoesNotContain(m_scope.Log.Lines, l => l.IsError && l.Message.Contains("Preview"));
    }

    /// <summary>
    /// Reads the cell counters of the heart's materials, not pixels; one material above 0 is
    /// enough. It takes the first model info as the male one, and First throws if there is no heart
    /// binder.
    /// </summary>
    private static bool HeartShown(BodyWindow w)
    {
        var male = w.Geometry.modelInfos.First();
        var heart = male.viewBinderWithDataArray.First(b => b.elementType == ElementType.HEART);
        return heart.meshView.materialProperties.Any(p => p.currentTotalCell > 0);
    }
}
