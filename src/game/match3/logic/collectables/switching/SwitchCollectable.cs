using ECS;

namespace Match3.Logic;

/// <summary>A goal piece that takes turns with the others of its kind at being open to damage.</summary>
public sealed class SwitchCollectable : Component<SwitchCollectable>
{
    /// <summary>With true for open; a closed piece hears false again at every switch.</summary>
    public event Action<bool>? ActiveStateChanged;

    /// <summary>So few pieces are left that all stay open for good.</summary>
    public event Action<bool>? IsLastActivesLeft;

    public event Action<int>? TurnsLeftToSwitch;

    /// <summary>The piece has stayed open through a switch.</summary>
    public event Action? ActiveStateUnchanged;

    /// <summary>The moves for which the piece stays open; with 0, until it is collected.</summary>
    [JsonSerializable("turnsOpen")]
    public int TurnsOpen { get; set; }

    public void InvokeActiveStateChanged(bool open) => ActiveStateChanged?.Invoke(open);

    public void InvokeTurnsLeftToSwitch(int turnsLeft) => TurnsLeftToSwitch?.Invoke(turnsLeft);

    public void InvokeLastActiveLeft(bool isLast) => IsLastActivesLeft?.Invoke(isLast);

    public void InvokeActiveStateUnchanged() => ActiveStateUnchanged?.Invoke();

    public override void Clone(SwitchCollectable source) => TurnsOpen = source.TurnsOpen;
}
