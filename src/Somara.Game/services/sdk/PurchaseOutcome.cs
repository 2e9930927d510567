namespace Somara.Game.Services.Sdk;

/// <summary>What the local store answers to a purchase.</summary>
public enum PurchaseOutcome { Success, Cancel, Fail }
