using System.Collections;

namespace Somara.Game.Config;

/// <summary>What the loading scene's controller needs from the SDK, analytics and the scene system.</summary>
public sealed class LoadingSceneHooks
{
    /// <summary>Starts a routine on the frame loop.</summary>
    public required Action<IEnumerator> StartRoutine { get; init; }
    /// <summary>Starts the publisher SDK bridge.</summary>
    public required Action InitGame { get; init; }
    /// <summary>True once every registered analytics service is ready.</summary>
    public required Func<bool> IsReadyToSendEvent { get; init; }
    /// <summary>Starts loading a scene by index in the background; returns its progress (0..1).</summary>
    public required Func<int, Func<float>> LoadSceneAsync { get; init; }
    /// <summary>Switches the loading visuals on.</summary>
    public Action? EnableObjectsOnReady { get; init; }
    /// <summary>Removes the loading scene's input dispatcher so the game scene's takes over.</summary>
    public Action? DestroyInputDispatcher { get; init; }
}
