using Orvelind.Engine.Animation;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The main tournament's tokens, in the level completed view's feature area once the star has flown: the
/// first and its count grow in over the middle of the view, then they unfold and fly.</summary>
public sealed class AttemptsTournamentMPTokenAnimatorExtension : AttemptsTournamentTokenAnimatorExtension
{
    private const float LabelScaleInDuration = 0.8f;
    private const float TokenScaleInDuration = 0.7f;
    private const float HiddenLabelScale = 0.01f;

    [Authored]
    private Curve scaleInCurve = Curve.Linear(0, 0, 1, 1);

    public override void Initialize(int numberOfTokens, bool shouldPointsBeAssigned)
    {
        base.Initialize(numberOfTokens, shouldPointsBeAssigned);
        if (GetInParent<CorvaneModules.MainLevels.LevelCompletedView>() is { } view)
        {
            Transform.SetParent(view.Transform, keepWorld: true);
            Transform.LocalPosition = Transform.LocalPosition with { X = 0 };
        }
        FirstToken?.Transform.LocalScale = Vector3.Zero;
        TokenLabel?.Transform.LocalScale = new(HiddenLabelScale, HiddenLabelScale, HiddenLabelScale);
    }

    public override IEnumerator AnimateToken()
    {
        yield return FiberHelper.RunParallel(
            TokenLabel is { } label
                ? FiberAnimation.ScaleTransform(
                    label.Transform,
                    Vector3.Zero,
                    Vector3.One,
                    scaleInCurve,
                    LabelScaleInDuration
                )
                : FiberHelper.Wait(0),
            FirstToken is { } first
                ? FiberAnimation.ScaleTransform(
                    first.Transform,
                    Vector3.Zero,
                    Vector3.One,
                    scaleInCurve,
                    TokenScaleInDuration
                )
                : FiberHelper.Wait(0)
        );
        unfoldingAnimationFiber.Start(PlayTokenUnfoldingAnimation());
        yield return AnimateTokens();
    }
}
