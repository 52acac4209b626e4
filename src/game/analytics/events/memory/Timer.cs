namespace CorvaneModules.MemoryMonitoring;

/// <summary>Counts seconds of play in the foreground, across restarts.</summary>
public interface ITimer
{
    /// <summary>Whole seconds.</summary>
    int Elapsed { get; }

    void Reset();
}

/// <summary>Stores its seconds every two seconds, so that a killed process loses no more than that.</summary>
public sealed class Timer : ITimer
{
    private const float saveFrequency = 2;

    private readonly string key;
    private readonly Fiber updateFiber = new();
    private float elapsed;
    private float elapsedSinceLastSave;

    public Timer(string key)
    {
        this.key = key;
        elapsed = CorvanePlayerPrefs.GetFloat(key);
        updateFiber.Start(Update());
    }

    ~Timer() => updateFiber.Terminate();

    public int Elapsed => (int)elapsed;

    public void Reset()
    {
        (elapsed, elapsedSinceLastSave) = (0, 0);
        Store();
    }

    /// <summary>Counts one frame; fibers step only in the foreground, so only play is counted.</summary>
    public void Advance(float seconds)
    {
        elapsed += seconds;
        elapsedSinceLastSave += seconds;
        if (elapsedSinceLastSave <= saveFrequency)
            return;
        elapsedSinceLastSave = 0;
        Store();
    }

    private void Store()
    {
        CorvanePlayerPrefs.SetFloat(key, elapsed);
        CorvanePlayerPrefs.Save();
    }

    private IEnumerator Update()
    {
        while (true)
        {
            yield return null;
            Advance(Time.UnscaledDelta);
        }
    }
}
