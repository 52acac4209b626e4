using Orvelind.Engine.Animation;

namespace Code.GameUI;

/// <summary>
/// Moves an element between its place and a hiding spot, in its parent's space so that both survive a resize. A slide
/// that starts stops the one under way, so that two never pull the element back and forth.
/// </summary>
internal sealed class HudSlide(Transform element, Transform hiddenLocation, Curve curve)
{
    private readonly Vector3 shown = element.LocalPosition;
    private int slides;

    private Vector3 Hidden => element.Parent?.InverseTransformPoint(hiddenLocation.Position) ?? hiddenLocation.Position;

    public void Hide()
    {
        slides++;
        element.LocalPosition = Hidden;
    }

    public IEnumerator In() => To(shown);

    public IEnumerator Out() => To(Hidden);

    private IEnumerator To(Vector3 place)
    {
        var slide = ++slides;
        var motion = FiberAnimation.MoveLocalTransform(element, element.LocalPosition, place, curve, 0);
        while (slide == slides && motion.MoveNext())
            yield return motion.Current;
    }
}
