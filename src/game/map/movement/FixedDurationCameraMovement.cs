using Orvelind.Engine.Animation;

namespace Moravel.Map;

/// <summary>Makes a moveable without path finding take a fixed time, however far it goes.</summary>
[Authored]
public sealed class FixedDurationCameraMovement : MapComponent
{
    public Curve curve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    public float duration = 1f;
}
