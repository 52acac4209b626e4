using CorvaneModules.Device;

namespace CorvaneModules.MemoryMonitoring;

/// <summary>The engine's warning that memory runs low.</summary>
public interface ILowMemoryEventWrapper
{
    event Action OnLowMemory;
}

/// <summary>The system's requests to give memory back, with their level.</summary>
public interface IOnTrimMemoryEventWrapper
{
    event Action<int> OnTrimMemory;
}

/// <summary>The application's return to the foreground.</summary>
public interface IApplicationWillEnterForegroundEventWrapper
{
    event Action ApplicationWillEnterForeground;
}

/// <summary>Forwards the engine's low-memory callback.</summary>
public sealed class ApplicationLowMemoryEventWrapper : ILowMemoryEventWrapper
{
    public ApplicationLowMemoryEventWrapper() => Application.LowMemory += Raise;

    ~ApplicationLowMemoryEventWrapper() => Application.LowMemory -= Raise;

    public event Action OnLowMemory = delegate { };

    private void Raise() => OnLowMemory();
}

/// <summary>Forwards the activity's trim-memory calls.</summary>
public sealed class OnTrimMemoryEventWrapper : IOnTrimMemoryEventWrapper
{
    public OnTrimMemoryEventWrapper() => ActivityManager.onTrimMemoryEvent += Raise;

    ~OnTrimMemoryEventWrapper() => ActivityManager.onTrimMemoryEvent -= Raise;

    public event Action<int> OnTrimMemory = delegate { };

    private void Raise(int level) => OnTrimMemory(level);
}

/// <summary>Forwards the activity's resume.</summary>
public sealed class MobileApplicationWillEnterForegroundEventWrapperAndroid
    : IApplicationWillEnterForegroundEventWrapper
{
    public MobileApplicationWillEnterForegroundEventWrapperAndroid() => ActivityManager.onResumeEvent += Raise;

    ~MobileApplicationWillEnterForegroundEventWrapperAndroid() => ActivityManager.onResumeEvent -= Raise;

    public event Action ApplicationWillEnterForeground = delegate { };

    private void Raise() => ApplicationWillEnterForeground();
}
