namespace CorvaneModules.GameEvents;

/// <summary>A process-wide channel for game events that allocates nothing per event.</summary>
public sealed class GameEventManager
{
    private readonly GameEvent reusableEvent = new();
    private bool sharedEventInProgress;

    static GameEventManager() => StaticState.Register(typeof(GameEventManager), () => Instance = null);

    public static GameEventManager? Instance { get; set; }

    public event Action<GameEvent>? OnGameEvent;

    public static GameEventManager CreateInstance() => Instance = new GameEventManager();

    public void Emit(GameEventType type, object? context = null, int value = 1)
    {
        // An event emitted by a listener gets a record of its own: later listeners still have to see the outer one.
        var isNested = sharedEventInProgress;
        var e = isNested ? new GameEvent() : reusableEvent;
        (e.type, e.context, e.value) = (type, context, value);
        sharedEventInProgress = true;
        try
        {
            EmitSafe(e);
        }
        finally
        {
            sharedEventInProgress = isNested;
        }
    }

    public void EmitSafe(GameEvent e) => OnGameEvent?.Invoke(e);
}
