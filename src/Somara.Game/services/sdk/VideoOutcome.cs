namespace Somara.Game.Services.Sdk;

/// <summary>What a shown video reports when no overlay is there to play it.</summary>
public enum VideoOutcome { Watched, Skipped, Fail }
