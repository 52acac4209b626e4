/*
 * Holds the two cinematic bars and moves them as a pair. OnCreate wraps the authored widgets in
 * BlackBar objects, which start outside the screen; Show and Hide then slide both at once, while
 * SnapShow and SnapHide place them without animation. All four keep barsVisible in step, and the
 * slides read it to decide whether there is anything to do.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.RurezeActions;

/// <summary>The two cinematic bars over the map.</summary>
public sealed class BarsView : UIView
{
    [Authored]
    public UIWidget topBarWidget = null!;

    [Authored]
    public UIWidget bottomBarWidget = null!;

    [NotAuthored]
    public bool barsVisible;

    /// <summary>
    /// Null on a template, where OnCreate returns early; Show and Hide then end at once.
    /// </summary>
    private BlackBar? topBar;
    private BlackBar? bottomBar;

    public override bool ShowBackfillQuad => false;

    public BlackBar? GetTopBar() => topBar;

    public BlackBar? GetBottomBar() => bottomBar;

    public float GetTopBarHeight() => topBarWidget.Element?.Size.Y ?? 0f;

    public float GetBottomBarHeight() => bottomBarWidget.Element?.Size.Y ?? 0f;

    public IEnumerator Show()
    {
        if (barsVisible || topBar == null || bottomBar == null)
            yield break;
        // Set before the slide, so a second Show during it returns at once; the flag tells where
        // the bars are headed, not that they have arrived.
        barsVisible = true;
        yield return FiberHelper.RunParallel(topBar.SlideIn(), bottomBar.SlideIn());
    }

    public IEnumerator Hide()
    {
        if (!barsVisible || topBar == null || bottomBar == null)
            yield break;
        barsVisible = false;
        yield return FiberHelper.RunParallel(topBar.SlideOut(), bottomBar.SlideOut());
    }

    public void SnapShow()
    {
        topBar?.SnapIn();
        bottomBar?.SnapIn();
        barsVisible = true;
    }

    public void SnapHide()
    {
        topBar?.SnapOut();
        bottomBar?.SnapOut();
        barsVisible = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (SceneObject.IsTemplate)
            return;
        topBar = new BlackBar(topBarWidget, isTop: true);
        bottomBar = new BlackBar(bottomBarWidget, isTop: false);
        barsVisible = false;
    }
}
