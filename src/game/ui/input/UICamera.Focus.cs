namespace CorvaneModules.BriskUi;

public partial class UICamera
{
    private static readonly List<Highlighted> mHighlighted = [];
    private static SceneObject? mSel;
    private static SceneObject? mHover;

    [NotAuthored]
    private SceneObject? mTooltip;

    [NotAuthored]
    private float mTooltipTime;

    public static SceneObject? hoveredObject => mHover.IsAlive() ? mHover : null;

    /// <summary>The object that was clicked last, which gets what is typed.</summary>
    public static SceneObject? selectedObject
    {
        get => mSel.IsAlive() ? mSel : null;
        set
        {
            if (mSel == value)
                return;
            var previous = mSel;
            mSel = value;
            NotifySelection(previous, false);
            NotifySelection(value, true);
        }
    }

    public static bool IsHighlighted(SceneObject target) => mHighlighted.Exists(entry => entry.go == target);

    /// <summary>Counts the reasons for an object to look hovered; it hears of the first and of the last.</summary>
    public static void Highlight(SceneObject? target, bool highlighted)
    {
        if (!target.IsAlive())
            return;
        mHighlighted.RemoveAll(static entry => !entry.go.IsAlive());
        if (mHighlighted.Find(known => known.go == target) is not { } entry)
        {
            if (!highlighted)
                return;
            mHighlighted.Add(new Highlighted(target));
            Notify(target, "OnHover", Yes);
        }
        else if ((entry.counter += highlighted ? 1 : -1) < 1)
        {
            mHighlighted.Remove(entry);
            Notify(target, "OnHover", No);
        }
    }

    /// <summary>
    /// Lets go of the objects that the pointer last hovered, selected or pressed once they are destroyed: a view closed
    /// under a resting pointer, as by its own close button, would otherwise stay whole until the pointer moved onto
    /// something else alive. A destroyed object gets no message, so nothing that it would hear is lost.
    /// </summary>
    private static void ForgetDestroyed()
    {
        mHighlighted.RemoveAll(static entry => !entry.go.IsAlive());
        if (mHover != null && !mHover.IsAlive())
            mHover = null;
        if (mSel != null && !mSel.IsAlive())
            mSel = null;
        if (mMouse.current != null && !mMouse.current.IsAlive())
            mMouse.current = null;
    }

    public void ShowTooltip(bool val)
    {
        mTooltipTime = 0;
        Notify(mTooltip, "OnTooltip", val);
        if (!val)
            mTooltip = null;
    }

    private static void NotifySelection(SceneObject? target, bool selected)
    {
        if (!target.IsAlive())
            return;
        currentCamera = FindCameraForLayer(target.Layer)?.cachedCamera ?? currentCamera;
        Notify(target, "OnSelect", selected);
    }

    private void HideTooltip()
    {
        if (mTooltip != null)
            ShowTooltip(false);
    }

    private void LeaveHovered(bool moved)
    {
        if (moved && mTooltipTime != 0)
            mTooltipTime = Time.SinceStartup + tooltipDelay;
        else if (moved)
            HideTooltip();
        if (mHover == null || mHover == mMouse.current)
            return;
        HideTooltip();
        Highlight(mHover, false);
        mHover = null;
    }

    private void EnterHovered()
    {
        if (mHover == mMouse.current)
            return;
        mTooltipTime = Time.SinceStartup + tooltipDelay;
        mHover = mMouse.current;
        Highlight(mHover, true);
    }

    private void ProcessHover()
    {
        if (hoveredObject is not { } hovered)
            return;
        if (InputAxes.Get(scrollAxisName) is not 0 and var scroll)
            Notify(hovered, "OnScroll", scroll);
        if (mTooltipTime != 0 && mTooltipTime < Time.SinceStartup)
        {
            mTooltip = hovered;
            ShowTooltip(true);
        }
    }

    private void ProcessSelected()
    {
        if (selectedObject is not { } selected)
            return;
        if (TypedThisFrame() is { Length: > 0 } typed)
        {
            HideTooltip();
            Notify(selected, "OnInput", typed);
        }
        ProcessKeys(selected);
    }

    private sealed class Highlighted(SceneObject target)
    {
        public readonly SceneObject go = target;
        public int counter = 1;
    }
}
