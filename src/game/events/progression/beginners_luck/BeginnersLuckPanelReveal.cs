using Orvelind.Engine.Animation;

namespace CorvaneModules.BeginnersLuck;

/// <summary>
/// The panel of the level-completed view, which waits unseen while the star and the coins hold the middle of the view,
/// and pops in where the star was once it has flown.
/// </summary>
[Authored]
public sealed class BeginnersLuckPanelReveal : Component
{
    private Transform pivot = null!;

    private Curve curve = Curve.Linear(0, 0, 1, 1);

    private float duration = 0.35f;

    public IEnumerator Appear() =>
        FiberAnimation.Animate(
            duration,
            curve,
            t => pivot.LocalScale = new(Math.Max(t, 0.001f), Math.Max(t, 0.001f), 1)
        );

    protected override void OnCreate() => pivot.LocalScale = new(0.001f, 0.001f, 1);
}
