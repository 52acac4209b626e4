using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>
/// Follows another object but stays inside a rectangle: the player's pinned leaderboard row rides on its place in the
/// list and stops at the list's top or bottom edge, so it is always in sight.
/// </summary>
public sealed class FollowTransformWithinBounds : Component
{
    [Authored]
    public Transform? target;

    [Authored]
    public UIElement boundsElement = null!;

    private bool zOffsetCalculated;
    private float zOffset;

    protected override void OnLateUpdate() => UpdatePosition();

    public void UpdatePosition()
    {
        if (target is null || !target.SceneObject.IsAlive())
            return;
        if (!zOffsetCalculated)
        {
            zOffset = Transform.Position.Z - target.Position.Z;
            zOffsetCalculated = true;
        }
        var half = Require<UIElement>().Size / 2;
        var rect = boundsElement.GetRectInWorldPos();
        var wanted = target.Position;
        Transform.Position = new Vector3(
            Clamp(wanted.X, rect.XMin + half.X, rect.XMax - half.X),
            Clamp(wanted.Y, rect.YMin + half.Y, rect.YMax - half.Y),
            wanted.Z + zOffset
        );
        Transform.LocalScale = target.LocalScale;
    }

    /// <summary>A rectangle narrower than the follower holds it at its lower edge rather than throwing.</summary>
    private static float Clamp(float value, float min, float max) => Math.Min(Math.Max(value, min), Math.Max(min, max));
}
