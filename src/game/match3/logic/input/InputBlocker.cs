using ECS;

namespace Match3.Logic;

/// <summary>Makes a piece block the board's input for a while when it leaves, or when it asks to.</summary>
public sealed class InputBlocker : Component<InputBlocker>
{
    public event Action<InputBlocker>? BlockInput;

    [JsonSerializable("blockDurationWhenRemoved")]
    public float BlockDurationWhenRemoved { get; set; }

    public void InvokeBlockInput() => BlockInput?.Invoke(this);

    public override void Clone(InputBlocker source) => BlockDurationWhenRemoved = source.BlockDurationWhenRemoved;
}
