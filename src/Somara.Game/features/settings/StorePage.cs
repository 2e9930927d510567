using Somara.Game.Config;

namespace Somara.Game.Features.Settings;

/// <summary>The game's store page, shared and rated.</summary>
public static class StorePage
{
    public static string Address => Constants.ANDROID_STORE_URL;
}
