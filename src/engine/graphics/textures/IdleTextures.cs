namespace Orvelind.Engine.Graphics;

/// <summary>Where a texture stands with <see cref="IdleTextures"/>.</summary>
internal enum TextureResidence
{
    /// <summary>Not looked after: small, drawn into, or not drawn yet.</summary>
    Kept,

    /// <summary>On the GPU, and let go once it has not been drawn for a while.</summary>
    Watched,

    /// <summary>Let go; the next draw brings it back.</summary>
    Away,

    /// <summary>Being decoded again on the thread pool.</summary>
    Returning,
}

/// <summary>
/// Lets the GPU forget large textures that have not been drawn for a while and can be decoded again from their file,
/// such as the portraits of the conversations while a level is played, and brings one back when it is drawn again.
/// It is then decoded on the thread pool, and the screen goes without it for the few frames that takes; what draws
/// into a target, which may keep what it is given, or opaquely, which would leave a hole, waits for it instead.
/// </summary>
internal static class IdleTextures
{
    /// <summary>Smaller ones cost little to keep, and would come back in crowds.</summary>
    public const int LeastPixels = 256 * 256;

    private const int SweepEvery = 60;

    private static readonly List<Texture> Watched = [];
    private static readonly List<(Texture Texture, Task<NativePixels?> Decoding)> Returning = [];
    private static readonly Texture Nothing = Texture.Solid(Color.Clear, "Returning texture");
    private static bool neededNow;

    static IdleTextures() => StaticState.Register(typeof(IdleTextures), Forget);

    /// <summary>Whether the frame being recorded, or the last one, went without a texture.</summary>
    public static bool WentWithout { get; private set; }

    /// <summary>What a draw samples in place of a texture.</summary>
    /// <param name="mayGoWithout">Whether a texture on its way back may be left out, else the list waits for it.</param>
    public static Texture Drawn(Texture texture, bool mayGoWithout)
    {
        texture.LastDrawnFrame = Rendering.FrameCount;
        var residence = texture.Residence;
        if (residence == TextureResidence.Watched)
            return texture;
        if (!texture.CanDecodeAgain)
        {
            texture.Residence = TextureResidence.Kept;
            return texture;
        }
        if (residence == TextureResidence.Kept)
        {
            if (IsLarge(texture))
                Watch(texture);
            return texture;
        }
        // Frames drawn on demand are mostly never drawn, and the device decodes what it does draw of the screen as it
        // uploads it. What a target reads is drawn with the frame, so it is decoded as in a window, beside the others.
        if (Rendering.OnDemand && residence == TextureResidence.Away && mayGoWithout)
        {
            Watch(texture);
            return texture;
        }
        if (mayGoWithout)
        {
            if (residence == TextureResidence.Away)
                Return(texture);
            WentWithout = true;
            return Nothing;
        }
        // Decoded beside the others that the frame waits for, rather than one after another as the device uploads them.
        if (residence == TextureResidence.Away)
            Return(texture);
        neededNow = true;
        return texture;
    }

    /// <summary>Starts decoding a texture that was let go, ahead of a draw that must not go without it.</summary>
    public static void BringBack(Texture texture)
    {
        if (!texture.IsAlive() || texture.Residence != TextureResidence.Away || !texture.CanDecodeAgain)
            return;
        // Counted as drawn, so that it is not let go again before the draw it was brought back for.
        texture.LastDrawnFrame = Rendering.FrameCount;
        Return(texture);
    }

    /// <summary>Once a frame, before it is recorded: takes in what has been decoded, and lets go of what is idle.</summary>
    public static void BeginFrame()
    {
        WentWithout = false;
        for (var i = Returning.Count - 1; i >= 0; i--)
            if (Returning[i].Decoding.IsCompleted)
            {
                Arrive(Returning[i]);
                Returning.RemoveAt(i);
            }
        if (Rendering.FrameCount % SweepEvery == 0)
            LetGo(Texture.IdleFramesKept);
    }

    /// <summary>Lets go of what has not been drawn for more than the given frames.</summary>
    public static void LetGo(int idleFrames)
    {
        for (var i = Watched.Count - 1; i >= 0; i--)
        {
            var texture = Watched[i];
            if (texture.IsAlive() && Rendering.FrameCount - texture.LastDrawnFrame <= idleFrames)
                continue;
            Watched.RemoveAt(i);
            if (!texture.IsAlive())
                continue;
            if (!texture.CanDecodeAgain)
            {
                texture.Residence = TextureResidence.Kept;
                continue;
            }
            texture.Residence = TextureResidence.Away;
            texture.Unload();
        }
    }

    /// <summary>Before a list goes to the GPU: waits for what it draws that must not be left out.</summary>
    public static void WaitForNeeded()
    {
        if (neededNow)
            WaitForReturning();
    }

    /// <summary>Finishes bringing back what is on its way, for a frame that must show everything.</summary>
    public static void WaitForReturning()
    {
        neededNow = false;
        foreach (var returning in Returning)
        {
            // WaitAny leaves a failure in the task, for Arrive to see.
            Task.WaitAny(returning.Decoding);
            Arrive(returning);
        }
        Returning.Clear();
    }

    private static void Return(Texture texture)
    {
        texture.Residence = TextureResidence.Returning;
        var (file, width, height) = (texture.File!.Value, texture.Width, texture.Height);
        var decoding = BackgroundWork.Track(Task.Run(() => Decode(file, width, height)));
        Returning.Add((texture, decoding));
    }

    internal static NativePixels? Decode(PictureFile file, int width, int height)
    {
        var pixels = new NativePixels(width, height);
        if (file.DecodePremultiplied(width, height, pixels.Span))
            return pixels;
        pixels.Dispose();
        return null;
    }

    private static void Arrive((Texture Texture, Task<NativePixels?> Decoding) returning)
    {
        var (texture, decoding) = returning;
        // A failed decode leaves the device to decode the file itself, which reports what is wrong with it; reading the
        // failure here keeps it from being thrown again, unobserved, when the task is collected.
        var pixels = decoding.IsCompletedSuccessfully ? decoding.Result : null;
        _ = decoding.Exception;
        if (!texture.IsAlive() || texture.Residence != TextureResidence.Returning || !texture.CanDecodeAgain)
        {
            pixels?.Dispose();
            return;
        }
        if (pixels is not null)
            texture.KeepDecodedAway(pixels);
        Watch(texture);
    }

    // For a device that starts afresh: what was watched or on its way back was the last one's, which the new one would
    // otherwise be told to let go of. A texture that outlives it is watched again when it is next drawn.
    private static void Forget()
    {
        foreach (var texture in Watched)
            if (texture.Residence == TextureResidence.Watched)
                texture.Residence = TextureResidence.Kept;
        foreach (var (texture, decoding) in Returning)
        {
            if (texture.Residence == TextureResidence.Returning)
                texture.Residence = TextureResidence.Away;
            decoding.ContinueWith(
                static done =>
                {
                    _ = done.Exception;
                    (done.IsCompletedSuccessfully ? done.Result : null)?.Dispose();
                },
                TaskScheduler.Default
            );
        }
        Watched.Clear();
        Returning.Clear();
        (neededNow, WentWithout) = (false, false);
    }

    private static bool IsLarge(Texture texture) => texture.Width * texture.Height >= LeastPixels;

    private static void Watch(Texture texture)
    {
        texture.Residence = TextureResidence.Watched;
        Watched.Add(texture);
    }
}
