namespace Somara.Game.Config;

/// <summary>Download addresses of the extra models, filled from the remote settings at start-up.</summary>
public static class RCURLs
{
    public static string CYBORG_RC_URL = "";
    public static string MERMAID_RC_URL = "";
    public static string YETI_RC_URL = "";
    public static string ZOMBIE_RC_URL = "";
}
