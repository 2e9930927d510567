/*
 * Separates ads that must be watched through from those that need not.
 */
namespace Somara.Game.Services.Sdk;

public enum AdKind { Rewarded, Interstitial }
