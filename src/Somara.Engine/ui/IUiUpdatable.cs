namespace Somara.Engine.Ui;

/// <summary>A component with per-frame work (inertia, springs) the input dispatcher runs.</summary>
public interface IUiUpdatable
{
    void UiUpdate(float unscaledDeltaSeconds);
}
