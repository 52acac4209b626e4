namespace Orvelind.Engine.Navigation;

/// <summary>While enabled, carves a rectangle around its object's x and y out of the floor at one height.</summary>
[Authored]
public sealed class NavigationObstacle : Component
{
    private static readonly List<NavigationObstacle> Active = [];

    public Vector2 Size = Vector2.One;

    public float Height;

    internal static bool Covers(Vector2 point, float height, float margin)
    {
        foreach (var obstacle in Active)
            if (
                obstacle.Height == height
                && Rect.FromCenter(obstacle.Transform.Position.XY(), obstacle.Size).Inflated(margin).Contains(point)
            )
                return true;
        return false;
    }

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);
}
