/*
 * Checks how the models are divided into templates: how many there are, how they are named, which
 * pieces each slot holds and what changes when an element is completed. A model with switches has
 * one plain template per slot, followed by the completed variants in the same order. Either half
 * must draw the whole model, since a slot shows one of its two variants. The models come ready
 * built from BuiltModels and are only read.
 */
using Somara.ModelBuilder.Model;

namespace Somara.ModelBuilder.Tests;

public class TemplateLayoutTests
{
    [Theory]
    [InlineData("Male", 6, true)]
    [InlineData("Female", 4, true)]
    [InlineData("Alien", 2, true)]
    [InlineData("Cyborg", 1, false)]
    [InlineData("Zombie", 1, false)]
    [InlineData("Yeti", 1, false)]
    [InlineData("Mermaid", 1, false)]
    public void Each_model_has_its_template_count(string name, int count, bool shipped)
    {
        var model = BuiltModels.Get(name);
        Assert.Equal(count, model.Templates.Count);
        Assert.Equal(shipped, model.Shipped);
        Assert.Equal(Enumerable.Range(0, count).Select(i => $"{name.ToLowerInvariant()}_{i}.glb"), model.Templates.Select(t => t.FileName));
    }

    /// <summary>
    /// The completed index is the slot plus the number of slots: Male has three, so slot 1 shows
    /// template 1 at first and template 4 once MALE_WRISTWATCH is complete.
    /// </summary>
    [Theory]
    [InlineData("Male", 0, "HAIR", 0, 3)]
    [InlineData("Male", 1, "MALE_WRISTWATCH", 1, 4)]
    [InlineData("Male", 2, "MALE_HELMET_GLASS", 2, 5)]
    [InlineData("Female", 0, "FEMALE_HAIR", 0, 2)]
    [InlineData("Female", 1, "FEMALE_HANDBAG", 1, 3)]
    [InlineData("Alien", 0, "ALIEN_HAIR_SENSORS", 0, 1)]
    public void A_completed_variant_differs_only_in_the_pieces_of_its_element(string name, int slot, string element, int otherwise, int completed)
    {
        var model = BuiltModels.Get(name);
        // A new TemplateSwitch is searched for, so this relies on switches comparing by value.
        Assert.Contains(new TemplateSwitch(slot, element, otherwise, completed), model.Switches);
        var plain = model.Templates[otherwise].Pieces;
        var full = model.Templates[completed].Pieces;
        // The remaining pieces must be equal and in the same order.
        Assert.Equal(plain.Where(p => p.Element != element), full.Where(p => p.Element != element));
        var plainOwn = plain.Where(p => p.Element == element).ToList();
        var fullOwn = full.Where(p => p.Element == element).ToList();
        Assert.NotEmpty(plainOwn);
        Assert.NotEmpty(fullOwn);
        // Triangle totals serve as a simple sign of a different shape; a completed variant with
        // the same total would fail.
        Assert.NotEqual(plainOwn.Sum(p => p.Mesh.TriangleCount), fullOwn.Sum(p => p.Mesh.TriangleCount));
    }

    [Theory]
    [MemberData(nameof(BuiltModels.Names), MemberType = typeof(BuiltModels))]
    public void Every_element_of_a_model_has_a_piece_in_every_set_of_slots(string name)
    {
        var model = BuiltModels.Get(name);
        var slots = Math.Max(1, model.Switches.Count);
        // the plain templates together, and the completed ones together, each draw the whole model
        var sets = model.Switches.Count == 0
            ? new[] { model.Templates }
            : new[] { model.Templates.Take(slots).ToList(), model.Templates.Skip(slots).ToList() };
        foreach (var set in sets)
        {
            var drawn = set.SelectMany(t => t.Pieces).Select(p => p.Element).ToHashSet();
            // Comparing with an empty array, rather than testing a flag, makes a failure print the
            // missing elements.
            Assert.Equal(Array.Empty<string>(), model.Elements.Where(e => !drawn.Contains(e)).ToArray());
        }
        // The reverse check: no template may draw an element that the model does not list.
        Assert.Equal(Array.Empty<string>(), model.Templates.SelectMany(t => t.Pieces).Select(p => p.Element).Where(e => !model.Elements.Contains(e)).ToArray());
    }

    [Fact]
    public void The_three_male_slots_are_body_clothes_and_space_suit()
    {
        var male = BuiltModels.Get("Male");
        Assert.All(male.Templates[0].Pieces, p => Assert.Contains(p.Element, ElementNames.Male));
        Assert.All(male.Templates[1].Pieces, p => Assert.Contains(p.Element, ElementNames.MaleClothes));
        Assert.All(male.Templates[2].Pieces, p => Assert.Contains(p.Element, ElementNames.MaleSpaceSuit));
    }

    [Fact]
    public void Only_skins_are_marked_as_skin_and_each_model_with_a_skin_has_exactly_one()
    {
        foreach (var model in BuiltModels.All)
        {
            var pieces = model.Templates[0].Pieces;
            // The added underscore lets the bare name SKIN pass along with names such as
            // FEMALE_SKIN, but not a word that merely ends in those letters.
            Assert.All(pieces.Where(p => p.Skin), p => Assert.EndsWith("_SKIN", "_" + p.Element));
            // Cyborg is the one model expected to have no skin at all.
            var expected = model.Name == "Cyborg" ? 0 : 1;
            Assert.Equal(expected, pieces.Count(p => p.Skin));
        }
    }

    [Fact]
    public void A_whole_male_body_keeps_a_moderate_triangle_count()
    {
        var male = BuiltModels.Get("Male");
        // The first three templates make the plain figure and the last three the completed one;
        // the limits apply to each figure as a whole, not to a single template.
        foreach (var set in new[] { male.Templates.Take(3), male.Templates.Skip(3) })
        {
            var triangles = set.Sum(t => t.TriangleCount);
            Assert.InRange(triangles, 30_000, 70_000);
        }
    }
}
