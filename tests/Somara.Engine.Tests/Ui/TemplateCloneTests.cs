/*
 * Checks that cloning a node copies its subtree, layout and component settings, yet leaves the two
 * trees independent. Template() builds a list item that holds the cases where copying could go
 * wrong: a listener, and components that refer to nodes inside the same subtree. Each test clones
 * it and compares the copy with its own nodes or with the template.
 */
using System.Numerics;
using Somara.Engine.Ui;
using Somara.Engine.Util;

namespace Somara.Engine.Tests.Ui;

public class TemplateCloneTests
{
    private static UiNode Template()
    {
        var item = new UiNode("LEG_BONES").Place(Vector2.Zero, new Vector2(5, 6), new Vector2(1000, 190));
        item.AddComponent<Image>().Color = new Color4(0.1f, 0.2f, 0.3f);
        item.AddComponent<AlphaGroup>().Alpha = 0.55f;
        var button = item.AddChild("buttonView");
        button.AddComponent<Image>();
        // Throws, so a listener carried over to a copy and run there could not go unnoticed.
        button.AddComponent<Button>().AddListener(() => throw new InvalidOperationException("the template's listener ran"));
        item.AddChild("titleTextView").AddComponent(new RichText("LEG <b>BONES</b>") { FontSize = 52 });
        var list = item.AddChild("list");
        var content = list.AddChild("content");
        // This reference and the slider's FillRect below point into the template's own subtree, so
        // a clone has to redirect them to its own nodes.
        list.AddComponent<ScrollView>().Content = content;
        var slider = item.AddChild("bar").AddComponent<Slider>();
        slider.FillRect = slider.Node.AddChild("fill");
        return item;
    }

    [Fact]
    public void A_clone_copies_the_layout_and_looks_but_not_listeners()
    {
        var template = Template();
        var copy = template.Clone();

        // A clone starts without a parent; the caller attaches it.
        Assert.Null(copy.Parent);
        Assert.Equal(template.SizeDelta, copy.SizeDelta);
        Assert.Equal(template.AnchoredPosition, copy.AnchoredPosition);
        Assert.Equal(new Color4(0.1f, 0.2f, 0.3f), copy.GetComponent<Image>()!.Color);
        Assert.Equal(0.55f, copy.GetComponent<AlphaGroup>()!.Alpha);
        Assert.Equal("LEG BONES", copy.FindChild("titleTextView")!.GetComponent<RichText>()!.PlainText);
        // Listeners are dropped from the copy only; the template keeps its one.
        Assert.Equal(0, copy.FindChild("buttonView")!.GetComponent<Button>()!.ListenerCount);
        Assert.Equal(1, template.FindChild("buttonView")!.GetComponent<Button>()!.ListenerCount);
    }

    [Fact]
    public void References_inside_the_clone_point_at_the_copies()
    {
        var copy = Template().Clone();
        var scroll = copy.FindChild("list")!.GetComponent<ScrollView>()!;
        // Same compares identity. A reference left on the template's node would fail here, and
        // scrolling the copy would move the template's content.
        Assert.Same(copy.FindChild("list")!.FindChild("content"), scroll.Content);
        var slider = copy.FindChild("bar")!.GetComponent<Slider>()!;
        Assert.Same(copy.FindChild("bar")!.FindChild("fill"), slider.FillRect);
    }

    [Fact]
    public void Changing_a_clone_leaves_the_template_alone()
    {
        var template = Template();
        var root = new UiRoot();
        // AddChild hands back the node it was given, so copy is the clone itself, now under
        // Screens.
        var copy = root.Screens.AddChild(template.Clone());
        copy.FindChild("titleTextView")!.GetComponent<RichText>()!.Text = "HAND BONES";
        copy.AnchoredPosition = new Vector2(100, 100);
        Assert.Equal("LEG BONES", template.FindChild("titleTextView")!.GetComponent<RichText>()!.PlainText);
        Assert.Equal(new Vector2(5, 6), template.AnchoredPosition);
        Assert.Equal(100, copy.LayoutRect.X, 2);
        root.Screens.ClearChildren();
        Assert.Empty(root.Screens.Children);
        // Clearing the children also resets their Parent, so the copy is detached and not just
        // missing from the list.
        Assert.Null(copy.Parent);
    }
}
