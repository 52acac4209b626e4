namespace CorvaneModules.GameEvents;

/// <summary>Something that happened in the game. Listeners read it during the call; the record is used again.</summary>
public sealed class GameEvent
{
    public GameEventType type;
    public int value;
    public object? context;

    public override string ToString() => $"[GameEvent: {type}]";
}

/// <summary>The number that tells one kind of game event from another.</summary>
public readonly record struct GameEventType(int Value)
{
    public static implicit operator GameEventType(int value) => new(value);

    public static implicit operator int(GameEventType type) => type.Value;

    public override string ToString() => $"{Value}";
}
