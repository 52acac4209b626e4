using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The main tournament's tokens, in the level completed view's feature area once the star has flown: the
/// first and its count grow in over the middle of the view, then they unfold and fly.</summary>
[Authored]
public sealed class AttemptsTournamentMPTokenAnimatorExtension : AttemptsTournamentTokenAnimatorExtension
{
    private const float LabelScaleInDuration = 0.8f;
    private const float TokenScaleInDuration = 0.7f;
    private const float HiddenLabelScale = 0.01f;

    private Curve scaleInCurve = Curve.Linear(0, 0, 1, 1);

    /// <summary>
    /// The counter's margins from the view's right and top edges, where the view's star counter keeps its own on
    /// every shape of screen while the tokens are placed from the view's middle: counted from the middle, the counter
    /// stood under the star counter only on a screen of one shape. Zero leaves it where the template puts it.
    /// </summary>
    private Vector2 counterMargins = Vector2.Zero;

    [NotAuthored]
    private CorvaneModules.MainLevels.LevelCompletedView? placedIn;

    public override void Initialize(int numberOfTokens, bool shouldPointsBeAssigned)
    {
        base.Initialize(numberOfTokens, shouldPointsBeAssigned);
        if (GetInParent<CorvaneModules.MainLevels.LevelCompletedView>() is { } view)
        {
            Transform.SetParent(view.Transform, keepWorld: true);
            Transform.LocalPosition = Transform.LocalPosition with { X = 0 };
            PlaceCounter(view);
        }
        FirstToken?.Transform.LocalScale = Vector3.Zero;
        TokenLabel?.Transform.LocalScale = new(HiddenLabelScale, HiddenLabelScale, HiddenLabelScale);
    }

    // A window that changes its shape lays the view out anew, and its star counter keeps to the corner: so does this
    // one. Found by name: the view layer sends it (ViewMessages) to every component of a view.
#pragma warning disable IDE0051
    private void ViewDidResize()
    {
        if (placedIn is { } view && view.IsAlive())
            PlaceCounter(view);
    }
#pragma warning restore IDE0051

    /// <summary>Stands the counter by the view's top right corner, at its own depth.</summary>
    private void PlaceCounter(CorvaneModules.MainLevels.LevelCompletedView view)
    {
        placedIn = view;
        if (
            counterMargins == Vector2.Zero
            || view.Get<UIElement>() is not { } area
            || ProgressDisplay.Get<UIElement>() is not { } counter
        )
            return;
        var place = area.Size / 2 - counterMargins - counter.Size / 2;
        var world = view.Transform.TransformPoint(new Vector3(place, 0));
        counter.Transform.Position = world with { Z = counter.Transform.Position.Z };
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
