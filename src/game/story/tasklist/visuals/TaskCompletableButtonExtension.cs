using CorvaneModules.AnimationComponents;
using CorvaneModules.RurezeStory;

namespace Moravel.Story;

/// <summary>A list entry stays where it is and swells when the list settles.</summary>
[Authored]
public sealed class TaskCompletableButtonExtension : Component, ITaskCompletableButtonExtension
{
    private AnimateScale animateScale = null!;

    private Vector2 scaleMultiplier = Vector2.One;

    public IEnumerator Animate(Vector3 endPosition, float delay)
    {
        yield return FiberHelper.Wait(delay);
        yield return animateScale.Play(scaleMultiplier);
    }
}
