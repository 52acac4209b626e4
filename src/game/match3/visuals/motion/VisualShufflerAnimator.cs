/*
 * Records each piece's cell when a shuffle starts and, once it completes, flies the visuals from
 * there to the cells the pieces now hold. The flights run in parallel on one manual fiber, which
 * advances only when Step is called. ShuffleAnimationComplete fires after the flights, but not if
 * Stop ends the fiber first. Initialize must come before the first shuffle, as it subscribes to
 * the events.
 */
using CorvaneModules.EffectPoolModule;
using CorvaneModules.Localization;
using ECS;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Announces a shuffle and flies each piece in an arc to its new cell.</summary>
public sealed class VisualShufflerAnimator : Component
{
    [Authored]
    public Curve flyCurve = Curve.Empty;

    /// <summary>A piece's scale over the progress of its flight.</summary>
    [Authored]
    public Curve scaleCurve = Curve.Empty;

    /// <summary>
    /// Passed to the arc as its height; the curves do not affect it.
    /// </summary>
    [Authored]
    public float flyUpAmount;

    private readonly Fiber fiber = new(FiberBucket.Manual);
    private readonly List<TravelInfo> travelInfos = [];
    private IShuffleSystem? shuffleSystem;

    public event Action? ShuffleAnimationComplete;

    public bool IsAnimating => !fiber.IsTerminated;

    public void Initialize(IShuffleSystem shuffleSystem)
    {
        this.shuffleSystem = shuffleSystem;
        shuffleSystem.ShuffleStarted += ShuffleStarted;
        shuffleSystem.ShuffleComplete += ShuffleComplete;
    }

    public void Step() => fiber.Step();

    public void Stop() => fiber.Terminate();

    protected override void OnDestroy()
    {
        shuffleSystem?.ShuffleStarted -= ShuffleStarted;
        shuffleSystem?.ShuffleComplete -= ShuffleComplete;
        Stop();
    }

    private static Vector2? PositionOf(Cell? cell) =>
        cell?.Entity.GetComponent<BoardPosition>() is { } at ? CameraSystem.LogicToVisual(at.Position) : null;

    private void ShuffleStarted(List<Entity> entities)
    {
        // The old cell has to be stored now, since CellElement will point to the new one by the
        // time the flight is set up.
        travelInfos.Clear();
        foreach (var entity in entities)
            travelInfos.Add(new(entity, entity.GetComponent<CellElement>()?.Cell));
    }

    private void ShuffleComplete(List<Entity> entities)
    {
        fiber.Start(AnimatePieces());
        // Stepped at once, so the message and the flights do not wait for the next call to Step.
        fiber.Step();
    }

    private IEnumerator AnimatePieces()
    {
        EffectPool.Instance.SpawnEffect(EffectPool.GameMessage, Vector3.Zero, SceneObject.Layer, L.Get("Shuffling!"));
        yield return FiberHelper.RunParallel(travelInfos.ConvertAll(AnimatePiece));
        ShuffleAnimationComplete?.Invoke();
    }

    private IEnumerator AnimatePiece(TravelInfo travel)
    {
        // The shuffle lists logic entities; their reference leads to the visual that is moved. A
        // piece lacking a visual or either cell is skipped without holding up the others.
        var visual = travel.Entity.GetComponent<EntityReference>()?.Reference;
        if (
            visual?.GetComponent<Renderable>() is not { } renderable
            || visual.GetComponent<Transform2d>() is not { } placement
            || PositionOf(travel.Source) is not { } from
            || PositionOf(travel.Entity.GetComponent<CellElement>()?.Cell) is not { } to
        )
            yield break;
        renderable.InFront = true;
        // Registered as an exit action instead of following the animation, so it does not depend
        // on the flight reaching its end.
        yield return new Fiber.OnExit(() => renderable.InFront = false);
        yield return FiberAnimation.Animate(
            0,
            flyCurve,
            t =>
            {
                placement.Position = CurveSampling.Arc(from, to, t, flyUpAmount);
                // Scale is sampled at the value flyCurve gives, not at elapsed time, so it stays
                // tied to the place on the arc.
                placement.Scale = new Vector2(scaleCurve.Evaluate(t));
            }
        );
    }

    private readonly record struct TravelInfo(Entity Entity, Cell? Source);
}
