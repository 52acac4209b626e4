/*
 * Lifts a prop part along a bounce curve and stretches it in x and y for the configured duration,
 * then puts back the position and scale it had at the start.
 */
using Orvelind.Engine.Animation;

namespace Moravel.Map;

/// <summary>Makes a part of a prop hop when the player selects it.</summary>
public sealed class MapTransformSelectionBounceAnimation : MapComponent, IMapPropSelectionAnimatable
{
    public IEnumerator PlaySelectionAnimation()
    {
        var config = QuillmereSetup.Get.selectionBounceAnimation;
        var (position, scale) = (Transform.LocalPosition, Transform.LocalScale);
        yield return new Fiber.OnExit(() => (Transform.LocalPosition, Transform.LocalScale) = (position, scale));
        yield return FiberAnimation.Animate(
            config.duration,
            t =>
            {
                // Worked out from the saved position, so that offsets do not pile up from frame to
                // frame; a curve value of 0.5 at a distance of 100 lifts the part by 50.
                Transform.LocalPosition =
                    position + Vector3.UnitY * config.bounceCurve.Evaluate(t) * config.bounceDistance;
                // Curve values are offsets from 1: 0.1 makes the part a tenth larger, 0 leaves it
                // alone.
                Transform.LocalScale =
                    scale * new Vector3(1f + config.scaleCurveX.Evaluate(t), 1f + config.scaleCurveY.Evaluate(t), 1f);
            }
        );
    }

    [Authored]
    public sealed class Config
    {
        public Curve bounceCurve = Curve.Empty;

        public Curve scaleCurveX = Curve.Empty;

        public Curve scaleCurveY = Curve.Empty;

        public float bounceDistance = 100f;

        public float duration = 0.5f;
    }
}
