namespace Orvelind.Engine.Graphics;

/// <summary>
/// What a draw list does to render targets. A frame that nobody looks at can be dropped unless it painted a target
/// that the next frame does not paint afresh, such as a mask that is drawn only when it changes.
/// </summary>
internal sealed class TargetUse
{
    private readonly HashSet<RenderTarget> touched = [];
    private readonly HashSet<RenderTarget> written = [];
    private readonly HashSet<RenderTarget> paintedAfresh = [];

    public void NoteRead(RenderTarget target) => touched.Add(target);

    public void NoteWrite(RenderTarget? target, bool replacesAll)
    {
        if (target is null)
            return;
        if (touched.Add(target) && replacesAll)
            paintedAfresh.Add(target);
        written.Add(target);
    }

    /// <summary>Whether the list reads the target or draws into it.</summary>
    public bool Touches(RenderTarget target) => touched.Contains(target);

    public bool MattersAfter(TargetUse next)
    {
        foreach (var target in written)
            if (Outlasts(target, next))
                return true;
        return false;
    }

    /// <summary>Adds the targets painted here whose pixels are still to be seen once the next frame has drawn.</summary>
    public void AddOutlasting(TargetUse next, HashSet<RenderTarget> outlasting)
    {
        foreach (var target in written)
            if (Outlasts(target, next))
                outlasting.Add(target);
    }

    private static bool Outlasts(RenderTarget target, TargetUse next) =>
        (next.touched.Contains(target) || (target.IsAlive() && !target.IsSpare))
        && !next.paintedAfresh.Contains(target);

    public void Clear()
    {
        touched.Clear();
        written.Clear();
        paintedAfresh.Clear();
    }
}
