namespace Orvelind.Engine.Graphics;

/// <summary>
/// Hands draw lists to the GPU. When frames are drawn on demand, the last one is held back: it is drawn if somebody
/// asks for pixels or if later frames build on it, and dropped otherwise. When frames wait for a submit, the last one
/// waits until <see cref="Submit"/>, or until somebody asks for pixels.
/// </summary>
internal sealed class FrameQueue
{
    private readonly List<Texture> destroyed = [];
    private DrawList held = new();
    private DrawList waiting = new();
    private int destroyedBeforeHeld;

    public IGraphicsDevice? Device { get; set; }
    public bool OnDemand { get; set; }
    public bool WaitsForSubmit { get; set; }

    /// <summary>The list being recorded.</summary>
    public DrawList Current { get; private set; } = new();

    /// <summary>The frame before, while it has been neither drawn nor dropped.</summary>
    public DrawList Held => held;

    public void ReleaseLater(Texture texture) => destroyed.Add(texture);

    public void EndFrame()
    {
        IdleTextures.WaitForNeeded();
        if (OnDemand || Device is null)
        {
            if (held.TargetUse.MattersAfter(Current.TargetUse) && Device is not null)
            {
                held.LeaveOutUnseenTargets(Current.TargetUse);
                Device.Execute(held, targetsOnly: true);
            }
            held.Clear();
            (held, Current) = (Current, held);
        }
        else if (WaitsForSubmit)
        {
            Execute(waiting);
            (waiting, Current) = (Current, waiting);
        }
        else
            Flush();

        // A frame late, because the held list may still draw with what was destroyed while it was recorded.
        for (var i = 0; i < destroyedBeforeHeld; i++)
            Device?.Release(destroyed[i]);
        destroyed.RemoveRange(0, destroyedBeforeHeld);
        destroyedBeforeHeld = destroyed.Count;
    }

    /// <summary>Draws the frame that waits for a submit, if there is one.</summary>
    public void Submit() => Execute(waiting);

    /// <summary>Draws everything recorded so far.</summary>
    public void Flush()
    {
        IdleTextures.WaitForNeeded();
        Execute(held);
        Execute(waiting);
        Execute(Current);
    }

    private void Execute(DrawList list)
    {
        if (!list.Passes.IsEmpty)
            Device?.Execute(list, targetsOnly: false);
        list.Clear();
    }
}
