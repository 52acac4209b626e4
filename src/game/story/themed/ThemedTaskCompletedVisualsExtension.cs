/*
 * When a task is completed, AnimateCompleted gathers the widgets below this object, then runs the
 * clip and an alpha fade side by side. The fade writes through Alpha, which works on the gathered
 * list, so setting Alpha before the first run changes nothing.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.RurezeStory;
using Orvelind.Engine.Animation;

namespace Moravel.Story.ThemedStory;

/// <summary>The themed completed-task widget plays its clip while it fades in.</summary>
[Authored]
public sealed class ThemedTaskCompletedVisualsExtension : Component, ITaskCompletedVisualsExtension
{
    private ClipPlayer animator = null!;

    private string animationName = "";

    private Curve fadeCurve = Curve.Linear(0, 0, 1, 1);

    [NotAuthored]
    private readonly List<UIWidget> fadeWidgets = [];

    /// <summary>
    /// The setter gives all widgets one value, so the first can speak for the rest; with none
    /// gathered the answer is 1, fully opaque.
    /// </summary>
    public float Alpha
    {
        get => fadeWidgets.Count > 0 ? fadeWidgets[0].Color.A : 1;
        set
        {
            foreach (var widget in fadeWidgets)
                widget.Color = widget.Color with { A = value };
        }
    }

    public IEnumerator AnimateCompleted(Vector3 endPosition)
    {
        // Cleared first so that a repeated run does not list widgets twice and picks up children
        // added or removed since.
        fadeWidgets.Clear();
        fadeWidgets.AddRange(SceneObject.GetAllInChildren<UIWidget>(includeInactive: true));
        yield return FiberHelper.RunParallel([PlayClip(), FiberAnimation.Animate(0, fadeCurve, t => Alpha = t, false)]);
    }

    /// <summary>
    /// Waits a frame at a time until the clip stops, so a looping clip would keep the animation
    /// from ever finishing.
    /// </summary>
    private IEnumerator PlayClip()
    {
        animator.Play(animationName);
        while (animator.IsPlaying(animationName))
            yield return null;
    }
}
