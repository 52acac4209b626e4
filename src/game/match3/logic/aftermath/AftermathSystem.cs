namespace Match3.Logic;

/// <summary>Tells whether the board is playing out a won level; the tap-to-blast board does not install it.</summary>
public sealed class AftermathSystem : ECS.System
{
    public event Action? OnAftermathStart;

    public event Action? OnAftermathEnd;

    /// <summary>True during both events.</summary>
    public bool IsAftermathActive { get; set; }

    public void StartAftermath()
    {
        IsAftermathActive = true;
        OnAftermathStart?.Invoke();
    }

    public void EndAftermath()
    {
        OnAftermathEnd?.Invoke();
        IsAftermathActive = false;
    }

    protected override void SetComponentTypes(ComponentList components) { }
}
