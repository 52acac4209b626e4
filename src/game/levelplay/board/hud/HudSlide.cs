using System.Collections;
using Orvelind.Engine.Animation;

namespace Code.GameUI;

/// <summary>Moves an element between its place and a hiding spot, in its parent's space so that both survive a resize.</summary>
internal sealed class HudSlide(Transform element, Transform hiddenLocation, Curve curve)
{
    private readonly Vector3 shown = element.LocalPosition;

    private Vector3 Hidden => element.Parent?.InverseTransformPoint(hiddenLocation.Position) ?? hiddenLocation.Position;

    public void Hide() => element.LocalPosition = Hidden;

    public IEnumerator In() => FiberAnimation.MoveLocalTransform(element, element.LocalPosition, shown, curve, 0);

    public IEnumerator Out() => FiberAnimation.MoveLocalTransform(element, element.LocalPosition, Hidden, curve, 0);
}
