/*
 * Moves and scales the completed task's widget in parallel, using only the X of the end position.
 */
using CorvaneModules.AnimationComponents;
using CorvaneModules.RurezeStory;

namespace Moravel.Story;

/// <summary>The completed task slides to its place in the list while it swells.</summary>
[Authored]
public sealed class TaskCompletedVisualsExtension : Component, ITaskCompletedVisualsExtension
{
    private AnimateToPosition animateToPosition = null!;

    private AnimateScale animateScale = null!;

    private Vector2 scaleMultiplier = Vector2.One;

    public IEnumerator AnimateCompleted(Vector3 endPosition)
    {
        var local = Transform.LocalPosition;
        // The depth is set before the world position is read below, so the move's target includes
        // it. Height is kept as well: from (0, 5), an end position of (3, 9) leads to (3, 5).
        Transform.LocalPosition = local with { Z = -10 };
        var here = Transform.Position;
        yield return FiberHelper.RunParallel([
            animateToPosition.Play(here with { X = endPosition.X }),
            animateScale.Play(scaleMultiplier),
        ]);
    }
}
