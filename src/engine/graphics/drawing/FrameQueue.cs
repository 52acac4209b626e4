namespace Orvelind.Engine.Graphics;

/// <summary>
/// Hands draw lists to the GPU. When frames are drawn on demand, the last one is held back: it is drawn if somebody
/// asks for pixels or if later frames build on it, and dropped otherwise. When frames wait for a submit, the last one
/// waits until <see cref="Submit"/>, or until somebody asks for pixels.
/// </summary>
internal sealed class FrameQueue
{
    private const int SweepEvery = 60;

    private readonly List<Texture> destroyed = [];

    // When frames are drawn on demand, the large pictures that the device may have been given, each with the last frame
    // that drew with it or recorded it in a pass into a target. Only such passes are drawn, unless pixels of the screen
    // are read, so a picture that only the screen draws in later frames, such as the interface's atlas once a view that
    // drew it into a target of its own has closed, is not drawn again: the device is told to forget it, as the idle
    // textures are forgotten in a window.
    private readonly Dictionary<Texture, int> sent = [];
    private readonly List<Texture> unsent = [];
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

    /// <summary>Forgets what the device was given, for a device that starts afresh.</summary>
    public void ForgetSent() => sent.Clear();

    public void EndFrame()
    {
        IdleTextures.WaitForNeeded();
        if (OnDemand || Device is null)
        {
            NoteSent(held, targetsOnly: true);
            if (held.TargetUse.MattersAfter(Current.TargetUse) && Device is not null)
            {
                held.LeaveOutUnseenTargets(Current.TargetUse);
                Device.Execute(held, targetsOnly: true);
            }
            held.Clear();
            (held, Current) = (Current, held);
            if (Rendering.FrameCount % SweepEvery == 0)
                ForgetUnsent(Texture.IdleFramesKept);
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

    /// <summary>
    /// When frames are drawn on demand, has the device forget the large pictures that neither it has drawn with nor a
    /// pass into a target has recorded for more than the given frames, whatever the screen's passes recorded; the next
    /// draw that needs one gives it again.
    /// </summary>
    public void ForgetUnsent(int idleFrames)
    {
        foreach (var (texture, frame) in sent)
            if (Rendering.FrameCount - frame > idleFrames || !texture.IsAlive())
                unsent.Add(texture);
        // One that was destroyed goes with the others that were, a frame late.
        foreach (var texture in unsent)
            if (sent.Remove(texture) && texture.IsAlive())
                Device?.Release(texture);
        unsent.Clear();
    }

    private void Execute(DrawList list)
    {
        if (!list.Passes.IsEmpty)
        {
            Device?.Execute(list, targetsOnly: false);
            NoteSent(list, targetsOnly: false);
        }
        list.Clear();
    }

    // All of a list's textures, as the device takes them, or those of its passes into targets, which it would take
    // whenever the frame matters to the next one. Passes that are left out do not change what a device has.
    private void NoteSent(DrawList list, bool targetsOnly)
    {
        if (!OnDemand || Device is null)
            return;
        var textures = list.Textures;
        if (!targetsOnly)
        {
            foreach (var texture in textures)
                NoteSent(texture);
            return;
        }
        var batches = list.Batches;
        foreach (var pass in list.Passes)
        {
            if (pass.Target is null || pass.BatchCount == 0)
                continue;
            // A batch's textures run up to the first of the batch after it.
            var end = pass.FirstBatch + pass.BatchCount;
            var last = end < batches.Length ? batches[end].FirstTexture : textures.Length;
            for (var i = batches[pass.FirstBatch].FirstTexture; i < last; i++)
                NoteSent(textures[i]);
        }
    }

    // A target's pixels are only on the GPU, and small pictures cost little to keep.
    private void NoteSent(Texture texture)
    {
        if (texture is not RenderTarget && texture.Width * texture.Height >= IdleTextures.LeastPixels)
            sent[texture] = Rendering.FrameCount;
    }
}
