using ECS;

namespace Match3.Visuals;

/// <summary>Tells when a piece on screen starts to fall and when it lands.</summary>
public sealed class GravityLandable : Component<GravityLandable>
{
    public event Action? FallBegan;

    public event Action? Landed;

    public void InvokeFallBegan() => FallBegan?.Invoke();

    public void InvokeLand() => Landed?.Invoke();
}
