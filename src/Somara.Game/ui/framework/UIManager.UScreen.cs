/*
 * Splits a transition into prepare, run and after steps. UIManager.Switch turns input back on only
 * inside the second run's callback, so an implementation must invoke the action when its
 * transition ends.
 */
namespace UIScreenManager;

public sealed partial class UIManager
{
    /// <summary>What the registry and the transitions need of a screen.</summary>
    public interface UScreen
    {
        void PrepareForInAnimation(DataBundle? hashtable);
        void PrepareForOutAnimation(DataBundle? hashtable);
        void RunScreenInAnimation(DataBundle? hashtable, Action? action);
        void RunScreenOutAnimation(DataBundle? hashtable, Action? action);
        void AfterScreenInAnimationCompleted();
        void AfterScreenOutAnimationCompleted();
        bool IsScreenActive();
        bool IsScreenTransitionRunning();
    }
}
