/*
 * Flies stars that already stand in the view to one shared destination. AnimateFlyingItems waits
 * out the delay, collects one AnimateStar routine for each living, active star, runs them side by
 * side and reports full progress once they have all ended. AnimateStar drives a star's pivot along
 * the curves, then swaps its sprite for the hit effect.
 */
using CorvaneModules.GameCore.Inventory;
using Orvelind.Engine.Animation;

namespace CorvaneModules.MainLevels;

/// <summary>Flies the stars of the level-completed view themselves, each from its own place, one a little after the other.</summary>
[Authored]
public sealed class LevelCompletedStarAnimator : FlyingItemsAnimatorComponent
{
    /// <summary>
    /// Stands in for a duration of zero or less, so a flight still takes a quarter of a second.
    /// </summary>
    private const float ShortestFlight = 0.25f;

    private List<LevelCompletedAnimatedStar> animatedStars = [];

    private float delay = 0;

    private float duration = 0.7f;

    private Curve movementCurve = Curve.EaseInOut(0, 0, 1, 1);

    private Curve downwardsMovementCurve = Curve.Constant(0);

    private Curve scaleCurve = Curve.Constant(1);

    private float rotationAngle = 0;

    private float delayBetweenStars = 0.1f;

    public override IEnumerator AnimateFlyingItems(
        InventoryItem inventoryItem,
        int layer,
        Vector3 sourcePos,
        Vector3 destPos,
        int visibleItems
    )
    {
        yield return FiberHelper.Wait(delay);
        BeginFlights(visibleItems);
        List<IEnumerator> flights = [];
        // The count is read before the flight is added, so with 0.1 the stars leave at 0, 0.1 and
        // 0.2 seconds, and a skipped star leaves no gap. Each starting position is read here too,
        // before any star moves.
        foreach (var star in animatedStars.Where(star => star.IsAlive() && star.IsActive()))
            flights.Add(AnimateStar(star, delayBetweenStars * flights.Count, star.StarPivot.Position, destPos));
        yield return FiberHelper.RunParallel(flights);
        // The counter takes the whole amount when the last star lands.
        SetProgress(1);
    }

    private IEnumerator AnimateStar(LevelCompletedAnimatedStar star, float delayBetween, Vector3 from, Vector3 to)
    {
        yield return FiberHelper.Wait(delayBetween);
        star.TrailParticles?.Play();
        star.LaunchSound.Play();
        var pivot = star.StarPivot;
        yield return FiberAnimation.Animate(
            duration > 0 ? duration : ShortestFlight,
            t =>
            {
                // The unclamped lerp lets the movement curve overshoot the target; the second
                // curve adds a vertical offset to that path.
                pivot.Position =
                    FiberAnimation.LerpNoClamp(from, to, movementCurve.Evaluate(t))
                    + Vector3.UnitY * downwardsMovementCurve.Evaluate(t);
                // The angle is in degrees for the whole flight: 90 has turned the star by 45 at t
                // = 0.5.
                pivot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotationAngle * t * MathF.PI / 180);
                pivot.LocalScale = new Vector3(scaleCurve.Evaluate(t));
            }
        );
        star.StarSprite.SetActive(false);
        star.StarHitParticles?.Play();
        star.LandSound.Play();
        star.TrailParticles?.Stop();
    }
}
