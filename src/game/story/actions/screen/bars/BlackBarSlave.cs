/*
 * Copies the position of a cinematic bar to another view's bar, at creation and again on each
 * update. The bars' view can be closed and replaced while this component lives, so the found view
 * is kept only while it is alive and looked up again after that.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.RurezeActions;

/// <summary>Keeps a bar of another story view on one of the cinematic bars, wherever that one slides.</summary>
[Authored]
public sealed class BlackBarSlave : Component
{
    public UIWidget barWidget = null!;

    public bool isTop = true;

    [NotAuthored]
    private BarsView? barsView;

    protected override void OnCreate() => Follow();

    protected override void OnUpdate() => Follow();

    private void Follow()
    {
        if (SceneObject.IsTemplate)
            return;
        if (barsView == null || !barsView.IsAlive())
            barsView = UIViewManager.Instance?.FindView<BarsView>();
        if (barsView == null || (isTop ? barsView.GetTopBar() : barsView.GetBottomBar()) is not { } parentBar)
            return;
        var position = parentBar.Widget.Transform.Position;
        // Only X and Y are taken over; the bar keeps its own depth within its view.
        barWidget.Transform.Position = new Vector3(position.X, position.Y, barWidget.Transform.Position.Z);
    }
}
