/*
 * Moves one bar between a place just inside its edge of the parent and one just outside it. The
 * constructor anchors the widget, stretches it to the parent's width and parks it outside; the
 * slides and snaps then work from the same two targets. Targets are in the parent's local space
 * and are worked out anew for each move, so they follow a change of the parent's size.
 */
using CorvaneModules.BriskUi;
using Moravel.Map;

namespace CorvaneModules.RurezeActions;

/// <summary>One cinematic bar, which slides in from its edge of the screen and out again.</summary>
public sealed class BlackBar
{
    private readonly UIWidget widget;
    private readonly float direction;
    private readonly float barHeight;
    private readonly float zPos;

    public BlackBar(UIWidget widget, bool isTop)
    {
        this.widget = widget;
        direction = isTop ? 1f : -1f;
        var element = widget.Element ?? widget.SceneObject.Add<UIElement>();
        element.SetSizeFlags(
            UIAutoSizing.LeftAnchor
                | UIAutoSizing.RightAnchor
                | (isTop ? UIAutoSizing.TopAnchor : UIAutoSizing.BottomAnchor)
        );
        barHeight = element.Size.Y;
        element.SetSizeAndDoLayout(new Vector2(ParentSize().X, barHeight));
        element.LocalPosition = GetOutTarget().XY();
        zPos = widget.Transform.Position.Z;
    }

    public UIWidget Widget => widget;

    /// <summary>
    /// With a parent 1000 high and a bar 100 high, the top bar's centre goes to 450 and the bottom
    /// one's to -450; the outside targets are 550 and -550.
    /// </summary>
    public Vector3 GetInTarget() => new(0f, direction * (ParentSize().Y - barHeight) / 2f, 0f);

    public Vector3 GetOutTarget() => new(0f, direction * (ParentSize().Y + barHeight) / 2f, 0f);

    public IEnumerator SlideIn() => Slide(GetInTarget(), QuillmereSetup.Get.showBarsDuration);

    public IEnumerator SlideOut() => Slide(GetOutTarget(), QuillmereSetup.Get.hideBarsDuration);

    public void SnapIn() => Snap(GetInTarget());

    public void SnapOut() => Snap(GetOutTarget());

    private IEnumerator Slide(Vector3 target, float duration)
    {
        var transform = widget.Transform;
        // Starts from wherever the bar is now, so a slide that follows an unfinished one does not
        // jump.
        var from = transform.LocalPosition;
        yield return FiberAnimation.Animate(
            duration,
            t => transform.LocalPosition = FiberAnimation.LerpNoClamp(from, target.WithZ(from.Z), t)
        );
    }

    private void Snap(Vector3 target)
    {
        var parent = widget.Transform.Parent;
        var world = parent?.TransformPoint(target) ?? target;
        widget.Transform.Position = new Vector3(world.X, world.Y, zPos);
    }

    private Vector2 ParentSize() =>
        widget.Transform.Parent?.SceneObject.Get<UIElement>()?.Size ?? widget.Element?.Size ?? Vector2.Zero;
}
