namespace Somara.Engine.Ui;

/// <summary>The result of finding a node by a path suffix.</summary>
public readonly record struct NodeLookup(NodeLookupStatus Status, UiNode? Node, int MatchCount)
{
    public bool Found => Status == NodeLookupStatus.Found;
}
