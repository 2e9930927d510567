using System.Collections;

namespace UIScreenManager;

public sealed partial class UIManager
{
    /// <summary>Data handed to a screen that is about to be shown.</summary>
    public sealed class DataBundle
    {
        public Hashtable hashtable = new();
    }
}
