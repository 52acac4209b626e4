namespace Orvelind.Tools.Driver;

/// <summary>An object whose own collider is switched off takes no tap: it would land on whatever lies behind it.</summary>
public sealed class SwitchedOffColliderRule : ITapRule
{
    public string? Obstacle(SceneObject target, Vector2 screenPoint) =>
        target.Get<BoxCollider>() is { Enabled: false } ? "its collider is switched off" : null;
}
