/*
 * Animates a coverage's MaxHeight between Gone and the height it had at initialisation, up on
 * build and down on teardown. Initialized stores that height, so it must run before Build.
 */
using Orvelind.Engine.Animation;

namespace Moravel.Map;

/// <summary>Grows a coverage in when its prop variation is built, and shrinks it away when that is torn down.</summary>
public sealed class MapCoverageFadeAnimation : MapComponent, IMapPropBuildAnimatable
{
    private const float Gone = -1f;

    [Authored]
    public Curve Curve { get; set; } = Curve.Linear(0f, 0f, 1f, 1f);

    private MapCoverage? mapCoverage;
    private float initialMaxHeight;

    public MapCoverage MapCoverage => mapCoverage ??= Require<MapCoverage>();

    public void BuildInitialize(bool isTeardown) { }

    public IEnumerator Build(bool isTeardown)
    {
        if (isTeardown)
            SceneObject.SetActive(true);
        var (start, end) = isTeardown ? (initialMaxHeight, Gone) : (Gone, initialMaxHeight);
        // Registered before the animation, so that leaving the fiber sets the exact end height and
        // only then hides a torn-down object.
        yield return new Fiber.OnExit(() =>
        {
            MapCoverage.MaxHeight = end;
            if (isTeardown)
                SceneObject.SetActive(false);
        });
        // With a stored height of 4, t = 0.25 gives 0.25 when building and 2.75 when tearing down.
        yield return FiberAnimation.Animate(
            0f,
            Curve,
            t => MapCoverage.MaxHeight = start + (end - start) * Math.Clamp(t, 0f, 1f)
        );
    }

    protected override void Initialized() => initialMaxHeight = MapCoverage.MaxHeight;
}
