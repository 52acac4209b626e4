using CorvaneModules.AnimationComponents;
using CorvaneModules.ThemedStoryEvent.Offers;
using Orvelind.Engine.Animation;

namespace ThemedStoryClient;

/// <summary>
/// The look of a tier's mark once the tier is owned: its dim form gives way to its lit one, which pops in when the
/// purchase happens while it shows.
/// </summary>
[Authored]
public sealed class ThemedStoryOfferEnablerExtension : Component, IThemedStoryOfferEnablerExtension
{
    [NotAuthored]
    private readonly OwnTween tween = new();

    private SceneObject lit = null!;

    private SceneObject? dim = null;

    private float popDuration = 0.45f;

    private Curve popCurve = Curve.Eased(Ease.OutBack);

    void IThemedStoryOfferEnablerExtension.Enabled()
    {
        var wasLit = lit.ActiveSelf;
        lit.SetActive(true);
        dim?.SetActive(false);
        if (wasLit || !SceneObject.ActiveInHierarchy || popDuration <= 0)
            return;
        var transform = lit.Transform;
        tween.StartUnlessRunning(
            OwnTween.Run(
                popDuration,
                t => transform.LocalScale = Vector3.One * Maths.LerpUnclamped(0.2f, 1f, popCurve.Evaluate(t)),
                () => transform.LocalScale = Vector3.One
            )
        );
    }

    protected override void OnDisable()
    {
        tween.Stop();
        lit.Transform.LocalScale = Vector3.One;
    }
}
