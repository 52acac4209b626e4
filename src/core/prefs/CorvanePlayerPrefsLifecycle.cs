namespace Corvane;

/// <summary>Gives the preferences their chance to save at the end of each frame and when the application pauses.</summary>
public sealed class CorvanePlayerPrefsLifecycle : Component
{
    protected override void OnLateUpdate() => CorvanePlayerPrefs.SaveIfDue();

    protected override void OnApplicationPause(bool paused) => CorvanePlayerPrefs.OnApplicationPause(paused);
}
