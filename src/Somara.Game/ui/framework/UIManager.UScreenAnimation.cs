/*
 * Mirrors the prepare and run steps of UScreen with the screen passed in as an argument, so an
 * implementation can act on a screen other than itself.
 */
namespace UIScreenManager;

public sealed partial class UIManager
{
    /// <summary>A screen's in and out transition.</summary>
    public interface UScreenAnimation
    {
        void PrepareForInAnimation(UScreen uScreen, DataBundle? hashtable);
        void PrepareForOutAnimation(UScreen uScreen, DataBundle? hashtable);
        void RunScreenInAnimation(UScreen uScreen, DataBundle? hashtable, Action? action);
        void RunScreenOutAnimation(UScreen uScreen, DataBundle? hashtable, Action? action);
        bool IsScreenTransitionRunning(UScreen uScreen);
    }
}
