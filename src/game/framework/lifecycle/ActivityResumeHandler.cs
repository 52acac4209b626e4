using CorvaneModules.Device;

namespace CorvaneModules.Foundation;

/// <summary>Brackets a visit to another program's screen, so that coming back is not a return to the foreground.</summary>
public interface IActivityResumeHandler
{
    void PushIgnoreNextOnResumeEvent();
    void PopIgnoreNextOnResumeEvent();
}

/// <inheritdoc cref="IActivityResumeHandler"/>
public sealed class ActivityResumeHandler : IActivityResumeHandler
{
    public void PushIgnoreNextOnResumeEvent() => ActivityManager.PushIgnoreNextOnResumeEventIfNoNewIntent();

    public void PopIgnoreNextOnResumeEvent() => ActivityManager.PopIgnoreNextOnResumeEventIfNoNewIntent();
}
