using Somara.Engine.Ui;

namespace Somara.Engine.Input;

/// <summary>What a scripted tap did; <see cref="Message"/> says why it failed, in words a script author reads.</summary>
public readonly record struct TapResult(TapStatus Status, UiNode? Node, string Message)
{
    public bool Ok => Status == TapStatus.Ok;
}
