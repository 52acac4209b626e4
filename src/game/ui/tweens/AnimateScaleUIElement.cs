/*
 * Tweens an element's size from its value at the first step to a multiple of it, so repeated plays
 * compound.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.AnimationComponents;

/// <summary>Multiplies the size of a layout element.</summary>
[Authored]
public sealed class AnimateScaleUIElement : AnimateBase<Vector2>
{
    private UIElement uiElement = null!;

    public override IEnumerator Play(Vector2 scaleMultiplier)
    {
        var start = uiElement.Size;
        // The shared tween takes Vector3, hence the z of 0.
        yield return Tween(start.WithZ(0), (start * scaleMultiplier).WithZ(0), size => uiElement.Size = size.XY());
    }
}
