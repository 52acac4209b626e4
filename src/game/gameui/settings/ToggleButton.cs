using CorvaneModules.BriskUi;

namespace Corvane.GameCore.Settings;

/// <summary>Shows one of two children, after the switch of its handler.</summary>
[Authored]
public sealed class ToggleButton : Component
{
    public SceneObject? onPivot;

    public SceneObject? offPivot;

    public void StartListening(IToggleButtonStateProvider provider) => provider.StateChanged += SetState;

    public void StopListening(IToggleButtonStateProvider provider) => provider.StateChanged -= SetState;

    public void SetState(bool value) => UpdateState(value);

    public void UpdateState(bool on)
    {
        // The kit's toggle flips itself on a click; the switch decides what it shows.
        if (Get<ButtonToggle>() is { } kitToggle)
            kitToggle.IsOn = on;
        onPivot?.SetActive(on);
        offPivot?.SetActive(!on);
    }
}
