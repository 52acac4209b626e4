using ECS;

namespace Match3.Logic;

/// <summary>Lets the rules ask for a piece to be drawn in front of the others.</summary>
public sealed class ZModifier : Component<ZModifier>
{
    public event Action? OnForeground;

    public void Foreground() => OnForeground?.Invoke();
}
