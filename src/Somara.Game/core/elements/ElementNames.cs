namespace Somara.Game.Core.Elements;

/// <summary>An element's name in the three letter cases of one language.</summary>
public sealed record ElementNames(string Upper, string Title, string Lower);
