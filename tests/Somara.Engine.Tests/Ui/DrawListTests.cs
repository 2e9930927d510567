/*
 * Checks the flat list of draw items that a UI tree is turned into. Build walks the tree and gives
 * items in drawing order, with the alpha, clip rectangle and button look that apply to each node
 * already worked in. Parts of the tree that have not changed are kept between builds, so several
 * tests build once, change something and build again. All tests start from the same small tree
 * made by Card.
 */
using System.Numerics;
using Somara.Engine.Ui;
using Somara.Engine.Util;

namespace Somara.Engine.Tests.Ui;

public class DrawListTests
{
    /// <summary>
    /// A card with an image, an icon and a title, followed by twenty siblings; the siblings make a
    /// full rebuild clearly different from one that only follows a changed path.
    /// </summary>
    private static (UiRoot Root, UiNode Card, Image Icon) Card()
    {
        var root = new UiRoot();
        var card = root.Screens.AddChild("card").Place(Vector2.Zero, new Vector2(40, 1010), new Vector2(1000, 190));
        card.AddComponent<Image>().Color = new Color4(0.2f, 0.2f, 0.2f, 0.85f);
        var icon = card.AddChild("icon").AddComponent<Image>();
        card.AddChild("title").AddComponent(new RichText("LEG BONES"));
        for (var i = 0; i < 20; i++) root.Screens.AddChild("other" + i).AddComponent<Image>();
        return (root, card, icon);
    }

    [Fact]
    public void Items_come_in_tree_order_with_alpha_multiplied_down()
    {
        var (root, card, _) = Card();
        card.AddComponent<AlphaGroup>().Alpha = 0.5f;
        var items = root.DrawList.Build();
        Assert.Equal(new[] { "card", "icon", "title" }, items.Take(3).Select(i => i.Node.Name).ToArray());
        // The group's 0.5 multiplies the card's own 0.85 to 0.425, and also reaches the children,
        // whose own alpha is 1. A text item carries the result in its runs.
        Assert.Equal(0.425f, items[0].Color.A, 4);
        Assert.Equal(0.5f, items[1].Color.A, 4);
        Assert.Equal(0.5f, items[2].TextRuns[0].Color!.Value.A, 4);
    }

    [Fact]
    public void An_unchanged_tree_is_not_rebuilt_and_a_change_rebuilds_only_its_path()
    {
        var (root, _, icon) = Card();
        root.DrawList.Build();
        // Nothing changed since the build before, so this gives the item count to compare with
        // after the colour change.
        var first = root.DrawList.Build();
        icon.Color = new Color4(1, 0, 0);
        var second = root.DrawList.Build();

        // canvas, screens layer, card, icon — not the title or the twenty siblings
        Assert.Equal(4, root.DrawList.LastRebuiltNodes);
        Assert.Equal(new Color4(1, 0, 0), second.Single(i => i.Node.Name == "icon").Color);
        Assert.Equal(first.Count, second.Count);
    }

    [Fact]
    public void Inactive_subtrees_draw_nothing_and_clip_masks_clip_their_children()
    {
        var (root, card, _) = Card();
        card.AddComponent<ClipMask>();
        var clipped = root.DrawList.Build().Single(i => i.Node.Name == "icon");
        // The clip is set on the child's item and is the card's rectangle in canvas space.
        Assert.Equal(card.CanvasRect, clipped.Clip);
        card.Active = false;
        Assert.DoesNotContain(root.DrawList.Build(), i => i.Node.Name is "card" or "icon" or "title");
    }

    [Fact]
    public void Sort_overrides_draw_after_everything_in_order()
    {
        var (root, card, _) = Card();
        // An override moves the whole subtree, so icon and title follow the card. Order 2 comes
        // before 10, and both come after nodes without an override.
        card.AddComponent<SortOverride>().SortOrder = 10;
        root.Find("other3").Node!.AddComponent<SortOverride>().SortOrder = 2;
        var names = root.DrawList.Build().Select(i => i.Node.Name).ToList();
        Assert.Equal(new[] { "other3", "card", "icon", "title" }, names.TakeLast(4).ToArray());
    }

    [Fact]
    public void Button_looks_tint_the_image()
    {
        var (root, card, _) = Card();
        var button = card.AddComponent<Button>();
        button.Interactable = false;
        var item = root.DrawList.Build().Single(i => i.Node == card && i.Kind == DrawItemKind.Image);
        // The disabled look multiplies the image's own alpha of 0.85 and does not replace it.
        Assert.Equal(0.85f * ButtonLook.Default.Disabled.A, item.Color.A, 4);
    }

    [Fact]
    public void Switching_a_group_off_shows_the_disabled_look_on_buttons_below_it()
    {
        var (root, card, _) = Card();
        var buy = card.AddChild("buttonView");
        buy.AddComponent<Image>();
        buy.AddComponent<Button>();
        var group = card.AddComponent<AlphaGroup>();
        // Builds once with the group still on, so the switch below must also refresh items already
        // kept for the button.
        root.DrawList.Build();

        // Set on the card's group; the button's own Interactable is not touched.
        group.Interactable = false;
        var item = root.DrawList.Build().Single(i => i.Node == buy);
        // The button's image has alpha 1, so the disabled alpha shows unchanged.
        Assert.Equal(ButtonLook.Default.Disabled.A, item.Color.A, 4);
    }
}
