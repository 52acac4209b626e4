/*
 * Resizes an element between two authored sizes on its own fiber; disabling stops it at whatever
 * size it has reached.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.AnimationComponents;

/// <summary>Takes a layout element from one size to another whenever it is enabled.</summary>
[Authored]
public sealed class AnimateUISizeOnEnable : AnimateBase<Vector2>
{
    [NotAuthored]
    private readonly OwnTween tween = new();

    private UIElement uiElement = null!;

    private Vector2 startSize = default;

    private Vector2 endSize = default;

    /// <summary>
    /// The argument is unused because both sizes come from fields; OnEnable passes a default to fit
    /// the base signature.
    /// </summary>
    public override IEnumerator Play(Vector2 ignored)
    {
        // Without a positive duration the size stays as it is.
        if (duration > 0)
            yield return OwnTween.Run(duration, Resize, () => uiElement.Size = endSize);
    }

    protected override void OnEnable() => tween.StartUnlessRunning(Play(default));

    protected override void OnDisable() => tween.Stop();

    private void Resize(float t) => uiElement.Size = VectorInterpolation(startSize.WithZ(0), endSize.WithZ(0), t).XY();
}
