using Orvelind.Engine.Animation;

namespace Moravel.Map;

/// <summary>Shapes the speed of a moveable without path finding.</summary>
[Authored]
public sealed class MapAcceleratingMovement : MapComponent
{
    public Curve movementCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
}
