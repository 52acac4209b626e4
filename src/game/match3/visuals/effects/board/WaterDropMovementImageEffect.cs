/*
 * Fills in the two hooks of the leap: PlanLeap draws the length and the drop's size once at the
 * start, and Accompany moves the drop with the piece on each late update.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>A piece's leap of random length, inside a drop of random size.</summary>
[Authored]
public sealed class WaterDropMovementImageEffect : PieceMovementEffect
{
    private float minAnimationDuration = 0;

    private float maxAnimationDuration = 0;

    private UISprite image = null!;

    private Curve imageScaleCurve = Curve.Linear(0, 0, 1, 1);

    private float minRandomImageScale = 1;

    private float maxRandomImageScale = 1;

    [NotAuthored]
    private float randomImageScale;

    protected override float PlanLeap()
    {
        // Kept for the whole leap, since a new draw each frame would make the drop flicker in
        // size.
        randomImageScale = SharedRandom.Range(minRandomImageScale, maxRandomImageScale);
        return SharedRandom.Range(minAnimationDuration, maxAnimationDuration);
    }

    protected override void Accompany(Vector3 position, float progress)
    {
        image.Transform.Position = position;
        // A curve value of 0.5 and a drawn size of 1.2 give a scale of 0.6.
        image.Transform.LocalScale = new Vector3(imageScaleCurve.Evaluate(progress) * randomImageScale);
    }
}
