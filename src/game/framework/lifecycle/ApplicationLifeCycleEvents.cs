using CorvaneModules.Device;

namespace CorvaneModules.Foundation;

/// <summary>The moments of the application's life that modules act on.</summary>
public interface IApplicationLifeCycleEvents
{
    event Action ApplicationWillEnterForeground;

    /// <summary>Raised once, after the loading view has closed.</summary>
    event Action BootCompleted;

    void BootWasCompleted();
}

/// <inheritdoc cref="IApplicationLifeCycleEvents"/>
public sealed class ApplicationLifeCycleEvents : IApplicationLifeCycleEvents
{
    public ApplicationLifeCycleEvents() => ActivityManager.onResumeEvent += AppWillEnterForeground;

    public event Action ApplicationWillEnterForeground = delegate { };
    public event Action BootCompleted = delegate { };

    public void AppWillEnterForeground() => ApplicationWillEnterForeground();

    public void BootWasCompleted() => BootCompleted();
}
