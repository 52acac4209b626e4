namespace Orvelind.Engine.Graphics;

/// <summary>
/// Hands draw lists to the GPU. When frames are drawn on demand, the last one is held back: it is drawn if somebody
/// asks for pixels, its passes into targets are kept to be drawn then if later frames build on them, and it is dropped
/// otherwise. When frames wait for a submit, the last one waits until <see cref="Submit"/>, or until somebody asks for
/// pixels.
/// </summary>
internal sealed class FrameQueue
{
    private const int SweepEvery = 60;

    // Past these, what is kept is drawn, as keeping it would cost more than the device's own copies of the targets.
    private const int MostDeferredVertices = 1 << 18;
    private const int MostDeferredPasses = 1024;

    private readonly List<Texture> destroyed = [];

    // When frames are drawn on demand, the large pictures that the device may have been given, each with the last frame
    // that recorded it in a list that the device drew or in a pass into a target. Only such passes are drawn, unless pixels of the screen
    // are read, so a picture that only the screen draws in later frames, such as the interface's atlas once a view that
    // drew it into a target of its own has closed, is not drawn again: the device is told to forget it, as the idle
    // textures are forgotten in a window.
    private readonly Dictionary<Texture, int> sent = [];
    private readonly List<Texture> unsent = [];
    private DrawList held = new();
    private DrawList waiting = new();
    private int destroyedBeforeHeld;

    // What a screen about to show draws first, the largest first, for the device to make in the frames before it, which
    // draw little else; null for the screen's copy with depth.
    private readonly List<Texture?> ahead = [];

    // The states that a screen about to show draws first, each drawn once as a triangle with no area into the surface
    // that the screen draws it on, one a frame once the pictures above are made: a software rasteriser compiles a
    // state's code at its first draw, whatever that covers, 1 to 8 ms each.
    private readonly Queue<DrawList> statesAhead = [];
    private readonly List<RenderTarget> standIns = [];
    private static readonly Mesh NoArea = Mesh.Quad(default, default);

    // What the device makes ahead after a frame: one of the largest pictures, or several smaller ones. On the software
    // rasteriser a picture of 1024 by 1024 takes 4.4 ms, within the pacing's sleep in a frame that draws little.
    private const int MostPixelsMadeAheadAFrame = 1024 * 1024;

    // When frames are drawn on demand, the passes into targets that later frames or a read-back may still see, which the
    // device is yet to draw, in order, with the textures that they use and those that the device may forget once it
    // has drawn them. Nothing starts the device while nobody reads pixels: a software rasteriser, once started, holds
    // its compiler and its own copy of every texture it draws with.
    private DrawList deferred = new();
    private DrawList compacted = new();
    private readonly HashSet<Texture> deferredTextures = [];
    private readonly List<Texture> releasedAfterDeferred = [];

    // The game's thread, which alone records frames and hands them to the device; a picture made or changed elsewhere,
    // as one decoded on the thread pool, is not yet in any frame.
    private int deferringThread;

    public IGraphicsDevice? Device
    {
        get;
        set
        {
            // What was kept for one device means nothing to another.
            if (value != field)
                DropDeferred();
            field = value;
        }
    }
    public bool OnDemand { get; set; }
    public bool WaitsForSubmit { get; set; }

    /// <summary>The list being recorded.</summary>
    public DrawList Current { get; private set; } = new();

    /// <summary>The frame before, while it has been neither drawn nor dropped.</summary>
    public DrawList Held => held;

    public void ReleaseLater(Texture texture) => destroyed.Add(texture);

    /// <summary>
    /// Has the device make its copies of these textures at the end of each frame drawn in a window from now on, as each
    /// has been decoded, the largest first, and the screen's copy with depth if <paramref name="solids"/>.
    /// </summary>
    public void MakeAhead(IEnumerable<Texture> textures, bool solids)
    {
        foreach (var texture in textures)
            if (texture is not RenderTarget && !ahead.Contains(texture))
                ahead.Add(texture);
        if (solids && !ahead.Contains(null))
            ahead.Add(null);
        ahead.Sort((one, other) => PixelsOf(other).CompareTo(PixelsOf(one)));
    }

    /// <summary>
    /// Has the device draw, in frames drawn in a window from now on, once the pictures given to <see cref="MakeAhead"/>
    /// are made, each of these paints once onto its surface with nothing covered, one a frame, the same state only once.
    /// </summary>
    /// <param name="standIn">A target made for these draws alone, which goes once they are drawn.</param>
    public void DrawStatesAhead(IEnumerable<(RenderTarget? Target, Paint Paint)> draws, RenderTarget? standIn)
    {
        if (standIn is not null)
            standIns.Add(standIn);
        HashSet<(RenderTarget?, ShaderSource, int)> listed = [];
        foreach (var (target, paint) in draws)
        {
            var shader = paint.Material.Shader.Source;
            if (!listed.Add((target, shader, DrawList.VariantOf(shader, paint))))
                continue;
            var list = new DrawList();
            var area = new Rect(0, 0, target?.Width ?? Screen.Width, target?.Height ?? Screen.Height);
            list.BeginPass(new DrawPass(target, area, ClearMode.Nothing, default), Matrix4x4.Identity);
            list.Draw(NoArea, 0, Matrix4x4.Identity, Color.White, paint);
            statesAhead.Enqueue(list);
        }
    }

    /// <summary>Whether pictures given to <see cref="MakeAhead"/> or states to <see cref="DrawStatesAhead"/> still wait.</summary>
    public bool IsMakingAhead => ahead.Count > 0 || statesAhead.Count > 0;

    private static long PixelsOf(Texture? texture) =>
        texture is null ? (long)Screen.Width * Screen.Height : (long)texture.Width * texture.Height;

    // After a frame has gone to the device: what fits in a frame of those whose pixels are at hand. One that would be
    // decoded here, which takes longer than a frame may, waits for the frame that draws it.
    private void MakeSomeAhead()
    {
        long made = 0;
        for (var i = 0; i < ahead.Count; i++)
        {
            var texture = ahead[i];
            if (
                texture is { IsDecodingAhead: true }
                || (made > 0 && made + PixelsOf(texture) > MostPixelsMadeAheadAFrame)
            )
                continue;
            ahead.RemoveAt(i--);
            if (texture is not null && (!texture.IsAlive() || texture.IsUndecoded))
                continue;
            Device!.MakeAhead(texture);
            made += PixelsOf(texture);
        }
        if (made > 0 || ahead.Count > 0 || !statesAhead.TryPeek(out var state))
            return;
        // One whose picture is still being decoded waits for it, as the device would decode it here otherwise.
        foreach (var texture in state.Textures)
            if (texture.IsDecodingAhead)
                return;
        statesAhead.Dequeue();
        if (AllAlive(state.Textures) && (state.Passes[0].Target?.IsAlive() ?? true))
            Device!.Execute(state, targetsOnly: false);
        if (statesAhead.Count == 0)
        {
            foreach (var standIn in standIns)
                standIn.DestroyNow();
            standIns.Clear();
        }
    }

    private static bool AllAlive(ReadOnlySpan<Texture> textures)
    {
        foreach (var texture in textures)
            if (!texture.IsAlive())
                return false;
        return true;
    }

    /// <summary>
    /// Forgets what the device was given and what it was yet to be told to let go of, for a device that starts afresh.
    /// </summary>
    public void ForgetSent()
    {
        sent.Clear();
        destroyed.Clear();
        destroyedBeforeHeld = 0;
        ahead.Clear();
        statesAhead.Clear();
        standIns.Clear();
        DropDeferred();
    }

    /// <summary>
    /// Before the pixels or the sampling of a texture change: has the device draw the passes kept for later that use
    /// it, so that they draw what they were recorded with.
    /// </summary>
    public void BeforeChange(Texture texture)
    {
        if (
            deferredTextures.Count > 0
            && Environment.CurrentManagedThreadId == deferringThread
            && deferredTextures.Contains(texture)
        )
            DrawDeferred();
    }

    public void EndFrame()
    {
        IdleTextures.WaitForNeeded();
        if (OnDemand || Device is null)
        {
            NoteSent(held, FrameBefore, targetsOnly: true);
            if (held.TargetUse.MattersAfter(Current.TargetUse) && Device is not null)
            {
                held.LeaveOutUnseenTargets(Current.TargetUse);
                Defer(held, Current.TargetUse);
            }
            held.Clear();
            (held, Current) = (Current, held);
            if (Rendering.FrameCount % SweepEvery == 0)
                ForgetUnsent(Texture.IdleFramesKept);
        }
        else if (WaitsForSubmit)
        {
            Execute(waiting, FrameBefore);
            (waiting, Current) = (Current, waiting);
        }
        else
            Flush();
        if (!OnDemand && Device is not null && IsMakingAhead)
            MakeSomeAhead();

        // A frame late, because the held list may still draw with what was destroyed while it was recorded. Passes
        // kept for later that drew into a destroyed target go with it, unless a kept pass reads it.
        for (var i = 0; i < destroyedBeforeHeld; i++)
            if (deferredTextures.Contains(destroyed[i]))
            {
                LeaveOutUnseenDeferred(held.TargetUse);
                break;
            }
        for (var i = 0; i < destroyedBeforeHeld; i++)
            Release(destroyed[i]);
        destroyed.RemoveRange(0, destroyedBeforeHeld);
        destroyedBeforeHeld = destroyed.Count;
    }

    /// <summary>Draws the frame that waits for a submit, if there is one.</summary>
    public void Submit() => Execute(waiting, FrameBefore);

    /// <summary>Draws everything recorded so far.</summary>
    public void Flush()
    {
        IdleTextures.WaitForNeeded();
        Execute(held, FrameBefore);
        Execute(waiting, FrameBefore);
        Execute(Current, Rendering.FrameCount);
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
                Release(texture);
        unsent.Clear();
    }

    // The held and the waiting list were recorded in the frame before the one being recorded now. What a list draws
    // with counts as used in the frame that recorded it, whenever the device draws it, as the idle textures of a window
    // count theirs, so that a picture is forgotten at the first sweep more than a minute after that frame.
    private static int FrameBefore => Rendering.FrameCount - 1;

    private void Execute(DrawList list, int recordedIn)
    {
        DrawDeferred();
        if (!list.Passes.IsEmpty)
        {
            Device?.Execute(list, targetsOnly: false);
            NoteSent(list, recordedIn, targetsOnly: false);
        }
        list.Clear();
    }

    // Keeps the passes into targets of a frame drawn on demand for later, with what they draw; those that later passes
    // have painted over, or whose targets are gone, are dropped.
    private void Defer(DrawList list, TargetUse next)
    {
        deferringThread = Environment.CurrentManagedThreadId;
        deferred.AppendTargetPasses(list);
        LeaveOutUnseenDeferred(next);
        if (deferred.Vertices.Length > MostDeferredVertices || deferred.Passes.Length > MostDeferredPasses)
            DrawDeferred();
    }

    // Drops the kept passes whose pixels nobody could see any more, given the frame after the last one kept.
    private void LeaveOutUnseenDeferred(TargetUse next)
    {
        deferred.LeaveOutOverdrawnPasses(next);
        compacted.AppendTargetPasses(deferred);
        deferred.Clear();
        (deferred, compacted) = (compacted, deferred);
        deferredTextures.Clear();
        foreach (var pass in deferred.Passes)
            deferredTextures.Add(pass.Target!);
        foreach (var texture in deferred.Textures)
            deferredTextures.Add(texture);
        // What was let go meanwhile and is no longer drawn by what is kept goes now.
        for (var i = releasedAfterDeferred.Count - 1; i >= 0; i--)
            if (!deferredTextures.Contains(releasedAfterDeferred[i]))
            {
                Device?.Release(releasedAfterDeferred[i]);
                releasedAfterDeferred.RemoveAt(i);
            }
    }

    private void DrawDeferred()
    {
        if (deferred.Passes.IsEmpty)
            return;
        Device?.Execute(deferred, targetsOnly: true);
        deferred.Clear();
        deferredTextures.Clear();
        foreach (var texture in releasedAfterDeferred)
            Device?.Release(texture);
        releasedAfterDeferred.Clear();
    }

    private void DropDeferred()
    {
        deferred.Clear();
        deferredTextures.Clear();
        releasedAfterDeferred.Clear();
    }

    // A texture that passes kept for later draw with goes once they have been drawn.
    private void Release(Texture texture)
    {
        if (deferredTextures.Contains(texture))
            releasedAfterDeferred.Add(texture);
        else
            Device?.Release(texture);
    }

    // All of a list's textures, as the device takes them, or those of its passes into targets, which it would take
    // whenever the frame matters to the next one. Passes that are left out do not change what a device has.
    private void NoteSent(DrawList list, int recordedIn, bool targetsOnly)
    {
        if (!OnDemand || Device is null)
            return;
        var textures = list.Textures;
        if (!targetsOnly)
        {
            foreach (var texture in textures)
                NoteSent(texture, recordedIn);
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
                NoteSent(textures[i], recordedIn);
        }
    }

    // A target's pixels are only on the GPU, and small pictures cost little to keep.
    private void NoteSent(Texture texture, int recordedIn)
    {
        if (texture is not RenderTarget && texture.Width * texture.Height >= IdleTextures.LeastPixels)
            sent[texture] = recordedIn;
    }
}
