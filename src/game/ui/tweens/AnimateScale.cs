/*
 * Tweens the local scale from its value at the first step to a multiple of it.
 */
namespace CorvaneModules.AnimationComponents;

/// <summary>Multiplies the scale of its object.</summary>
public sealed class AnimateScale : AnimateBase<Vector2>
{
    public override IEnumerator Play(Vector2 scaleMultiplier)
    {
        var start = Transform.LocalScale;
        // Only x and y are multiplied; z heads for 1 whatever it was.
        yield return Tween(start, (start.XY() * scaleMultiplier).WithZ(1), scale => Transform.LocalScale = scale);
    }
}
