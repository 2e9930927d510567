/*
 * Checks how a UI tree is searched by path, and how nodes and components are attached and
 * detached. The lookup tests build a fresh tree through Tree(), so nodes from two calls are never
 * the same objects. They query it with Find and judge the status, node and match count together.
 * The component and cycle tests need no root and work on loose nodes.
 */
using Somara.Engine.Ui;

namespace Somara.Engine.Tests.Ui;

public class NodePathTests
{
    private static UiRoot Tree()
    {
        // dnaButton occurs once, buttonView three times, and the third buttonView sits under a
        // node that is switched off. The unique, ambiguous and hidden cases all rest on this
        // shape.
        var root = new UiRoot();
        var view = root.Screens.AddChild("GamePlayView");
        view.AddChild("Top").AddChild("dnaButton");
        var list = view.AddChild("List");
        list.AddChild("LEG_BONES").AddChild("buttonView");
        list.AddChild("HAND_BONES").AddChild("buttonView");
        var hidden = list.AddChild("FOOT_BONES");
        hidden.AddChild("buttonView");
        hidden.Active = false;
        return root;
    }

    /// <summary>
    /// A path must match whole, case-sensitive names at the tail of a node's path: "nButton" ends
    /// the name dnaButton but does not match. A plain "buttonView" hits the LEG_BONES and
    /// HAND_BONES copies, so it is ambiguous and yields no node. Paths start below the layer, so
    /// "Screens" cannot be matched.
    /// </summary>
    [Theory]
    [InlineData("dnaButton", NodeLookupStatus.Found, "GamePlayView/Top/dnaButton")]
    [InlineData("GamePlayView/Top/dnaButton", NodeLookupStatus.Found, "GamePlayView/Top/dnaButton")]
    [InlineData("LEG_BONES/buttonView", NodeLookupStatus.Found, "GamePlayView/List/LEG_BONES/buttonView")]
    [InlineData("buttonView", NodeLookupStatus.NotUnique, null)]
    [InlineData("FOOT_BONES/buttonView", NodeLookupStatus.NotFound, null)]
    [InlineData("Button", NodeLookupStatus.NotFound, null)]
    [InlineData("nButton", NodeLookupStatus.NotFound, null)]
    [InlineData("dnabutton", NodeLookupStatus.NotFound, null)]
    [InlineData("Top//dnaButton", NodeLookupStatus.NotFound, null)]
    [InlineData("", NodeLookupStatus.NotFound, null)]
    [InlineData("Screens/GamePlayView", NodeLookupStatus.NotFound, null)]
    [InlineData("Screens", NodeLookupStatus.NotFound, null)]
    public void Find_matches_whole_names_from_the_end(string path, NodeLookupStatus status, string? foundPath)
    {
        var result = Tree().Find(path);
        Assert.Equal(status, result.Status);
        Assert.Equal(foundPath, result.Node?.Path);
    }

    [Fact]
    public void Inactive_nodes_are_found_only_when_asked()
    {
        var result = Tree().Find("FOOT_BONES/buttonView", includeInactive: true);
        Assert.True(result.Found);
        // The button's own Active was never cleared; it is inactive through FOOT_BONES.
        Assert.False(result.Node!.ActiveInHierarchy);
        Assert.Equal(3, Tree().Find("buttonView", includeInactive: true).MatchCount);
    }

    [Fact]
    public void A_node_cannot_be_parented_under_itself()
    {
        var a = new UiNode("a");
        var b = a.AddChild("b");
        // Accepting this would make a both ancestor and descendant of b, a cycle.
        Assert.Throws<InvalidOperationException>(() => b.AddChild(a));
    }

    [Fact]
    public void Reparenting_moves_the_node_and_its_path()
    {
        var root = Tree();
        var dna = root.Find("dnaButton").Node!;
        // Adding a node that already has a parent moves it, so its path shrinks from
        // GamePlayView/Top/dnaButton to dnaButton.
        root.Popups.AddChild(dna);
        Assert.Equal("dnaButton", dna.Path);
        Assert.Null(root.Find("Top")!.Node!.FindChild("dnaButton"));
    }

    [Fact]
    public void Components_are_added_once_found_and_removed()
    {
        var node = new UiNode("n");
        var image = node.AddComponent<Image>();
        Assert.Same(image, node.AddComponent<Image>());
        Assert.Same(image, node.GetComponent<Image>());
        Assert.True(node.RemoveComponent<Image>());
        Assert.Null(node.GetComponent<Image>());
        Assert.False(node.RemoveComponent<Image>());
    }
}
