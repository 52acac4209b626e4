/*
 * Poses the panel by a single share, where 0 is hidden and 1 is at rest. Show records the
 * overlay's alpha and the leaves' positions as the end pose, then runs the share from 0 to 1. Hide
 * runs it back against the same record, so it relies on Show having been called first.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using Orvelind.Engine.Animation;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Grows the panel's frame from nothing while its backdrop fades in and two leaves slide in from the sides;
/// the same backwards as it goes.</summary>
[Authored]
public sealed class OneLifeLeagueConsequenceDisplayExtension : Component, OneLifeLeagueConsequenceDisplay.IExtension
{
    public const string QualifiedText =
        "You'll lose your unsubmitted progress in the One Petal League if you quit now!";
    public const string QualifyingText = "You'll lose this progress in the One Petal League if you quit now!";
    private const float Slide = 300;

    private UISprite overlay = null!;

    private Transform frameParent = null!;

    private Transform leftPivot = null!;

    private Transform rightPivot = null!;

    private UILabel descriptionLabel = null!;

    private Curve curve = Curve.Linear(0, 0, 1, 1);

    private float animateTime = 0.3f;

    [NotAuthored]
    private float finalAlpha = 1;

    [NotAuthored]
    private (Vector3 Left, Vector3 Right) resting;

    public void Initialize(bool qualified) => descriptionLabel.text = L.Get(qualified ? QualifiedText : QualifyingText);

    /// <summary>
    /// Expects the panel in its resting pose, since whatever alpha and positions it finds become
    /// the end pose. They are read at the call itself, before the animation poses anything.
    /// </summary>
    public IEnumerator Show()
    {
        finalAlpha = overlay.Alpha;
        resting = (leftPivot.Position, rightPivot.Position);
        return Move(0, 1);
    }

    public IEnumerator Hide() => Move(1, 0);

    private IEnumerator Move(float from, float to)
    {
        var hidden = (resting.Left - new Vector3(Slide, 0, 0), resting.Right + new Vector3(Slide, 0, 0));
        return FiberAnimation.Animate(
            animateTime,
            curve,
            t =>
            {
                // Turns the curve's value into the share shown: when hiding, from 1 to 0, a t of
                // 0.25 gives 0.75.
                var shown = from + (to - from) * t;
                frameParent.LocalScale = Vector3.Lerp(new(0.001f, 0.001f, 0), Vector3.One, shown);
                overlay.Alpha = finalAlpha * shown;
                leftPivot.Position = Vector3.Lerp(hidden.Item1, resting.Left, shown);
                rightPivot.Position = Vector3.Lerp(hidden.Item2, resting.Right, shown);
            }
        );
    }
}
