using ECS;

namespace Match3.Logic;

/// <summary>A count that a piece keeps, such as the hits that a repeating colour changer still needs.</summary>
public sealed class Counter : Component<Counter>
{
    /// <summary>Raised by every assignment, changed or not.</summary>
    public event Action<Counter>? CounterChanged;

    [JsonSerializable("startValue")]
    public int StartValue { get; set; }

    public int CurrentCount
    {
        get;
        set
        {
            field = value;
            CounterChanged?.Invoke(this);
        }
    }

    public override void Clone(Counter source) => CurrentCount = StartValue = source.StartValue;
}

/// <summary>Marks a colour changer that starts over instead of leaving the board.</summary>
public sealed class Repeatable : Component<Repeatable>;
