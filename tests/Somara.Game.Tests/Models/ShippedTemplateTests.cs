/*
 * Runs the shipped body templates through the same geometry manager the game uses and checks the
 * result for the three models. Each test builds a GeometryWorld over the real folder, displays a
 * model and inspects what was bound, where it appears on screen or which renderers the skin
 * covers. A slot has more than one template, chosen by the status of the slot's element, so two of
 * the tests display the model twice with different statuses. The status has to be set before
 * DisplayModel.
 */
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;
using Somara.Game.Models.Geometry;
using Somara.Game.Models.Gltf;

namespace Somara.Game.Tests.Models;

/// <summary>The templates tools/build-models.sh writes into assets/models, as the game loads them.</summary>
[Collection(GeometryCollection.NAME)]
public class ShippedTemplateTests
{
    /// <summary>
    /// The copy beside the test binaries, not the one in the source tree, so the templates must be
    /// built before the tests are.
    /// </summary>
    private static readonly string MODELS = Path.Combine(AppContext.BaseDirectory, "assets", "models");

    [Theory]
    [InlineData(ModelType.Male)]
    [InlineData(ModelType.Female)]
    [InlineData(ModelType.Alien)]
    public void EveryElementOfTheModelIsBoundToAMeshInOneOfItsTemplateChoices(ModelType model)
    {
        // Checked before the world is built, so missing templates are reported with the command
        // that makes them and not as a long list of unbound elements.
        Assert.True(File.Exists(Path.Combine(MODELS, ModelCatalogue.TemplateFileName(model, 0))),
            $"the body templates are missing from {MODELS}; run tools/build-models.sh");
        using var w = new GeometryWorld(MODELS);
        var entry = w.Db.GetModelInfo(model);
        // Body parts and clothes are listed separately in the database, but both need a mesh in
        // some template.
        var expected = entry.validationsData.Concat(entry.validationsDataForCloths).Select(r => r.elementType).ToHashSet();

        var bound = new HashSet<ElementType>();
        w.Geometry.DisplayModel(model);
        // One display shows a single choice per slot, so the bound elements of two displays are
        // joined: first with the statuses the database starts with, then with the slot elements
        // completed.
        bound.UnionWith(w.Geometry.viewBinderWithDataArray.Select(b => b.elementType));
        w.Geometry.HideModel(model);
        foreach (var slot in TemplateSlot.Table.Where(s => s.Model == model))
            w.Part(slot.Element).data.elementStatus = ElementStatus.Completed;
        w.Geometry.DisplayModel(model);
        bound.UnionWith(w.Geometry.viewBinderWithDataArray.Select(b => b.elementType));

        // The two differences together demand equal sets, and a failure prints the elements at
        // fault: first those without a mesh, then those the model does not list.
        Assert.Empty(expected.Except(bound));
        Assert.Empty(bound.Except(expected));
        // the world has no bundle descriptions, so only the downloadable models may complain
        Assert.DoesNotContain(w.Log.Lines, l => (l.IsError && !l.Message.StartsWith("Config not found for")) || l.Message.Contains("unknown element"));
        Assert.Contains(w.World.Collisions.Colliders, c => c.Owner == w.View.Touch);
        Assert.All(w.Geometry.viewBinderWithDataArray, b => Assert.NotEmpty(b.meshView.materialProperties));
    }

    [Theory]
    [InlineData(ModelType.Male)]
    [InlineData(ModelType.Female)]
    [InlineData(ModelType.Alien)]
    public void FromTheFullBodyViewTheWholeBodyIsOnScreenAndARayThroughItsMiddleHitsIt(ModelType model)
    {
        using var w = new GeometryWorld(MODELS);
        w.Geometry.DisplayModel(model);
        var info = w.Geometry.GetModelInfo(model)!;
        var zoom = w.View.CameraZoom;
        zoom.SetZoomForFullBodyView();
        // The box is in the model's own space, so its corners pass through TransformPoint before
        // they are projected. The zoom is set beforehand because projection depends on where the
        // camera stands.
        var bounds = info.LocalBounds()!.Value;

        foreach (var corner in new[] { bounds.Min, bounds.Max })
        {
            var screen = w.World.Camera.WorldToScreen(info.model.TransformPoint(corner), zoom.viewport);
            Assert.InRange(screen.X, 0, zoom.viewport.Width);
            Assert.InRange(screen.Y, 0, zoom.viewport.Height);
        }
        // Takes a point 1.0 above the model's origin, projects it to the screen and casts a ray
        // back through that pixel, which ties drawing and touch together. The second ray, 20
        // pixels from the left edge at the same height, must pass beside the body.
        var middle = w.World.Camera.WorldToScreen(info.model.TransformPoint(new System.Numerics.Vector3(0, 1.0f, 0)), zoom.viewport);
        var hit = w.World.Collisions.Raycast(w.World.Camera.ScreenPointToRay(new(middle.X, middle.Y), zoom.viewport));
        Assert.Same(w.View.Touch, hit?.Object);
        Assert.Null(w.World.Collisions.Raycast(w.World.Camera.ScreenPointToRay(new(20, middle.Y), zoom.viewport)));
    }

    [Theory]
    [InlineData(ModelType.Male)]
    [InlineData(ModelType.Female)]
    [InlineData(ModelType.Alien)]
    public void EveryPieceUnderTheSkinIsCoveredByItsTemplatesSkinAndNoOtherPieceIs(ModelType model)
    {
        using var w = new GeometryWorld(MODELS);
        // Two rounds with opposite statuses for the slot elements, so that both template choices
        // of a slot are examined.
        foreach (var completed in new[] { false, true })
        {
            foreach (var slot in TemplateSlot.Table.Where(s => s.Model == model))
                w.Part(slot.Element).data.elementStatus = completed ? ElementStatus.Completed : ElementStatus.Unlocked;
            w.Geometry.DisplayModel(model);
            var info = w.Geometry.GetModelInfo(model)!;
            var covered = 0;
            // Instances and templates are paired by position, so the two lists must run in the
            // same order.
            foreach (var (instance, template) in info.objInstance.Zip(info.finalTemplates))
            {
                var skins = instance.Renderers.Where(r => r.Material.ShaderName == BodyMaterials.SKIN_SHADER).ToList();
                Assert.True(skins.Count <= 1, $"{template.Name} has {skins.Count} skins");
                Assert.Equal(template.Pieces.Count, instance.Renderers.Count);
                // Node names have to be unique within a template, as ToDictionary throws on a
                // repeated key; this is why second pieces carry a suffix such as HEART#1.
                var byNode = instance.Renderers.ToDictionary(r => r.Transform.Name);
                foreach (var piece in template.Pieces)
                {
                    var renderer = byNode[piece.NodeName];
                    // A cover is expected when the template has exactly one skin, the piece is on
                    // the Inside layer and its element is not listed as showing through. In other
                    // cases Cover must be null, which ReferenceEquals checks too.
                    var expected = skins.Count == 1 && piece.Layer == PieceLayer.Inside && !SkinCover.ShowsThroughSkin.Contains(piece.Element)
                        ? skins[0] : null;
                    Assert.True(ReferenceEquals(expected, renderer.Cover), $"{template.Name} {piece.NodeName} ({piece.Layer}) has the wrong cover");
                    if (expected != null) covered++;
                }
            }
            // the organs, bones and muscles of every shipped body lie under its skin
            Assert.True(covered > 0, $"{model} has nothing under its skin");
            w.Geometry.HideModel(model);
        }
    }
}
