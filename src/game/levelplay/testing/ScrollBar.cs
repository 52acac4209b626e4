/*
 * Keeps a thumb and a scrollable panel in step, in one direction at a time. While the thumb is
 * free, OnUpdate places it from the panel's scroll; a press starts Drag, which moves the thumb to
 * the mouse and scrolls the panel until release.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Input;

namespace CorvaneModules.PuzzleGame.LevelTesting.UI;

/// <summary>A thumb that follows a long list's scroll, and scrolls it when dragged; for lists too long to flick through.</summary>
public sealed class ScrollBar : Component
{
    [Authored]
    private ScrollThumb scrollThumb = null!;

    [Authored]
    private UIScrollablePanel listPanel = null!;

    private Camera? viewCamera;
    private readonly Fiber scrollFiber = new(FiberBucket.Update);

    /// <summary>
    /// The running drag fiber is itself the pressed state, so OnUpdate never competes with Drag for
    /// the thumb.
    /// </summary>
    private bool IsThumbPressed => !scrollFiber.IsTerminated;

    protected override void OnStart()
    {
        scrollThumb.OnBarPress += SetScrollPosition;
        scrollThumb.OnBarRelease += StopSettingScrollPosition;
        viewCamera = UIViewManager.Instance?.FindCameraFromObjectLayer(SceneObject.Layer)?.cachedCamera;
    }

    protected override void OnDestroy() => scrollFiber.Terminate();

    protected override void OnUpdate()
    {
        if (IsThumbPressed)
            return;
        var contentHeight = listPanel.TotalContentSize.Y;
        // With content 2000 high, an offset of -500 gives 0.25, and on a bar of 400 the thumb sits
        // at -100. Empty content gives 0, the bar's bottom, and avoids dividing by zero.
        var progress = contentHeight <= 0 ? 0 : Math.Clamp(-listPanel.actualScrollOffset.Y / contentHeight, 0, 1);
        var thumb = scrollThumb.Transform;
        thumb.LocalPosition = new(0, BarHeight * (progress - 0.5f), thumb.LocalPosition.Z);
    }

    public void SetScrollPosition()
    {
        if (!IsThumbPressed)
            scrollFiber.Start(Drag());
    }

    public void StopSettingScrollPosition() => scrollFiber.Terminate();

    private float BarHeight => Get<UIElement>()?.Size.Y ?? 0;

    private IEnumerator Drag()
    {
        var height = BarHeight;
        // Without a height or a camera the drag ends at once, which also rules out a division by
        // zero below.
        while (height > 0 && viewCamera is { } camera)
        {
            var world = camera.ScreenToWorld(new Vector3(Mouse.Position, 0));
            var local = Transform.InverseTransformPoint(world);
            var y = Math.Clamp(local.Y, -height / 2, height / 2);
            var thumb = scrollThumb.Transform;
            thumb.LocalPosition = thumb.LocalPosition with { Y = y };
            // The inverse of OnUpdate's formula: y = -100 on a bar of 400 gives 0.25, so content
            // of 2000 scrolls to -500.
            listPanel.SetScroll(-listPanel.TotalContentSize * (y / height + 0.5f));
            yield return null;
        }
    }
}
