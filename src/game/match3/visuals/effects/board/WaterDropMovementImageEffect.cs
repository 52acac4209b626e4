using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>A piece's leap of random length, inside a drop of random size.</summary>
public sealed class WaterDropMovementImageEffect : PieceMovementEffect
{
    [Authored]
    private float minAnimationDuration = 0;

    [Authored]
    private float maxAnimationDuration = 0;

    [Authored]
    private UISprite image = null!;

    [Authored]
    private Curve imageScaleCurve = Curve.Linear(0, 0, 1, 1);

    [Authored]
    private float minRandomImageScale = 1;

    [Authored]
    private float maxRandomImageScale = 1;

    private float randomImageScale;

    protected override float PlanLeap()
    {
        randomImageScale = SharedRandom.Range(minRandomImageScale, maxRandomImageScale);
        return SharedRandom.Range(minAnimationDuration, maxAnimationDuration);
    }

    protected override void Accompany(Vector3 position, float progress)
    {
        image.Transform.Position = position;
        image.Transform.LocalScale = new Vector3(imageScaleCurve.Evaluate(progress) * randomImageScale);
    }
}
