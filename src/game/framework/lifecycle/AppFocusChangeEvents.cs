/*
 * Splits the platform's single focus callback into two parameterless events. Constructing the
 * object is what connects it to that callback. The handlers are public, so other code can also
 * raise either event without a platform report.
 */
using CorvaneModules.BriskUi.Analytics;
using CorvaneModules.Device;

namespace CorvaneModules.Foundation;

/// <summary>Reports the focus changes of the game's window.</summary>
public sealed class AppFocusChangeEvents : IAppFocusChangeEvents
{
    public AppFocusChangeEvents() => ActivityManager.onWindowFocusChangedEvent += OnWindowFocusChanged;

    public event Action? ApplicationLostFocus;
    public event Action? ApplicationGainedFocus;

    public void OnWindowFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            OnApplicationGainedFocus();
        else
            OnApplicationLostFocus();
    }

    public void OnApplicationGainedFocus() => ApplicationGainedFocus?.Invoke();

    public void OnApplicationLostFocus() => ApplicationLostFocus?.Invoke();
}
