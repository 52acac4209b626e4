using Orvelind.Engine.Archives;

namespace Orvelind.Engine.Graphics;

public enum TextureFilter
{
    Smooth,
    Nearest,
}

public enum TextureWrap
{
    Clamp,
    Repeat,
}

/// <summary>
/// A picture that materials can sample, with (0, 0) at its lower left. Pixels are given with straight alpha and are
/// premultiplied on their way to the GPU; changes go there by themselves before the next draw.
/// </summary>
public class Texture : Asset
{
    private Picture? picture;
    private byte[]? encoded;

    // Where the file lies in the archive that the texture was read from, once it keeps no copy of its own.
    [NotAuthored]
    private ArchivedBytes? archived;

    // A texture of coverage keeps one byte a pixel here, in place of a picture.
    [NotAuthored]
    private byte[]? coverage;
    private NativePixels? decodedAway;
    private NativePixels? lent;
    private Task<NativePixels?>? decodingAhead;
    private int changedFromRow;
    private int changedToRow;

    /// <summary>A fully transparent texture.</summary>
    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = changedToRow = height;
    }

    public Texture(Picture picture)
        : this(picture.Width, picture.Height) => this.picture = picture;

    public static Texture White { get; } = Solid(Color.White, "White");

    public int Width { get; private set; }
    public int Height { get; private set; }
    public Vector2 Size => new(Width, Height);
    public TextureFilter Filter
    {
        get;
        set
        {
            if (value != field)
                Rendering.BeforeChange(this);
            field = value;
        }
    }

    public TextureWrap Wrap
    {
        get;
        set
        {
            if (value != field)
                Rendering.BeforeChange(this);
            field = value;
        }
    }

    /// <summary>
    /// Whether the GPU keeps its channels in the order of a window's screen, blue first, for a picture that is only
    /// ever copied onto the screen untinted, such as a film's frame or a still picture of the screen: a software
    /// rasteriser then copies it row by row rather than through a shader for each pixel. On that rasteriser such a
    /// texture drawn with a tint comes out in the wrong colours, so every other texture keeps the order of the pictures
    /// loaded into it. Pixels lent to <see cref="Show"/> lie in that order too.
    /// </summary>
    public bool InScreenOrder { get; init; }

    /// <summary>Keeps smaller copies too, for pictures that are drawn at well under half their size.</summary>
    public bool Mipmaps
    {
        get;
        set
        {
            if (value != field)
                Rendering.BeforeChange(this);
            field = value;
        }
    }

    /// <summary>
    /// How often its pixels have changed while it stayed the same object: replaced, overwritten, or drawn into by a pass
    /// for a target. What a draw of it shows may differ whenever this has.
    /// </summary>
    internal int Changes { get; set; }

    /// <summary>The frame in which it was last put in a draw.</summary>
    public int LastDrawnFrame { get; internal set; }

    /// <summary>Whether the GPU may forget it while it is not drawn, see <see cref="IdleTextures"/>.</summary>
    internal TextureResidence Residence { get; set; }

    /// <summary>Whether its pixels can be had again from its file, once the decoded ones and the GPU's copy are gone.</summary>
    internal bool CanDecodeAgain => HasFile && this is not RenderTarget;

    private bool HasFile => encoded is not null || archived is not null;

    /// <summary>The name of the field that holds the file as content stores it.</summary>
    internal const string FileField = nameof(encoded);

    /// <summary>Its file, to decode on any thread; null when it has none.</summary>
    internal PictureFile? File => HasFile ? new PictureFile(encoded, archived) : null;

    /// <summary>
    /// Lets go of its copy of the file, which the archive that it was read from holds at that place, and reads it from
    /// there whenever it decodes it: a picture's file is otherwise kept for as long as the texture, mostly undecoded.
    /// </summary>
    internal void LeaveFileIn(ArchivedBytes stored)
    {
        if (encoded is null || stored.Length != encoded.Length)
            return;
        archived = stored;
        encoded = null;
    }

    static Texture() => StaticState.Register(typeof(Texture), () => SkippedMipmaps = default);

    /// <summary>How many of the sharpest mipmaps every texture goes without. Set it before the textures are drawn.</summary>
    public static int SkippedMipmaps { get; set; }

    /// <summary>The pixels, to read; write through <see cref="SetPixels(int,int,int,int,ReadOnlySpan{Color32})"/>.</summary>
    /// <remarks>A texture that holds coverage gives a new picture of it at each read.</remarks>
    public virtual Picture Picture =>
        coverage is not null
            ? PictureOfCoverage(coverage)
            : picture ??= lent is null ? DecodeOrBlank() : CopyOfLent(lent);

    /// <summary>
    /// A fully transparent white texture whose pixels are only their opacity, one byte each where a picture takes four,
    /// as a font's glyphs are: the GPU keeps it so too, and samples it as white scaled by that opacity. It stays one
    /// until a picture or pixels of colour are written into it.
    /// </summary>
    public static Texture OfCoverage(int width, int height, string name) =>
        new(width, height) { coverage = new byte[width * height], Name = name };

    /// <summary>Whether its pixels are kept as their opacity alone, see <see cref="OfCoverage"/>.</summary>
    public bool HoldsCoverage => coverage is not null;

    /// <summary>The opacity of each pixel, bottom row first, of a texture that holds coverage; else empty.</summary>
    public ReadOnlySpan<byte> Coverage => coverage;

    public static Texture Solid(Color color, string name) =>
        new(new Picture(1, 1, [color])) { Name = name, KnownOpaque = color.A >= 1 };

    /// <summary>Whether every pixel is known to be opaque, as a solid colour's one pixel is until it is changed.</summary>
    internal bool KnownOpaque { get; private set; }

    /// <summary>A texture whose file is decoded only once its pixels are needed.</summary>
    public static Texture FromFile(int width, int height, byte[] encoded) => new(width, height) { encoded = encoded };

    /// <summary>The texture in a PNG or JPEG file, or null when the bytes are not a picture.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file) =>
        Rendering.Images.Decode(file) is { } decoded ? new Texture(decoded) : null;

    /// <summary>Takes the size and pixels of a PNG or JPEG file; false, with nothing changed, when it is not one.</summary>
    public bool TryLoad(ReadOnlySpan<byte> file)
    {
        if (Rendering.Images.Decode(file) is not { } decoded)
            return false;
        Replace(decoded);
        return true;
    }

    /// <summary>Takes the size and pixels of a picture, which the texture then owns.</summary>
    public void Replace(Picture replacement)
    {
        Rendering.BeforeChange(this);
        KnownOpaque = false;
        picture = replacement;
        coverage = null;
        lent = null;
        encoded = null;
        archived = null;
        DropDecodedPixels();
        (Width, Height) = (replacement.Width, replacement.Height);
        (changedFromRow, changedToRow) = (0, Height);
        Changes++;
    }

    public Color32 GetPixel(int x, int y)
    {
        (x, y) = (Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1));
        return coverage is not null ? new Color32(255, 255, 255, coverage[y * Width + x]) : Picture[x, y];
    }

    public void SetPixel(int x, int y, Color32 color) => SetPixels(x, y, 1, 1, [color]);

    public void SetPixels(ReadOnlySpan<Color32> pixels) => SetPixels(0, 0, Width, Height, pixels);

    /// <summary>Overwrites a block, given bottom row first.</summary>
    public void SetPixels(int x, int y, int width, int height, ReadOnlySpan<Color32> pixels)
    {
        if (x < 0 || y < 0 || x + width > Width || y + height > Height || pixels.Length != width * height)
            throw new ArgumentException($"{pixels.Length} pixels do not fill {width}x{height} at {x},{y} of '{Name}'.");
        Rendering.BeforeChange(this);
        KnownOpaque = false;
        if (coverage is not null)
        {
            // Colours need four bytes a pixel: the whole texture goes up again as a picture.
            picture = PictureOfCoverage(coverage);
            coverage = null;
            (changedFromRow, changedToRow) = (0, Height);
        }
        for (var row = 0; row < height; row++)
            pixels.Slice(row * width, width).CopyTo(Picture.Row(y + row)[x..]);
        lent = null;
        encoded = null;
        archived = null;
        DropDecodedPixels();
        changedFromRow = changedFromRow < changedToRow ? Math.Min(changedFromRow, y) : y;
        changedToRow = Math.Max(changedToRow, y + height);
        Changes++;
    }

    /// <summary>Overwrites a block of the opacities of a texture that holds coverage, given bottom row first.</summary>
    public void SetCoverage(int x, int y, int width, int height, ReadOnlySpan<byte> values)
    {
        if (coverage is null)
            throw new InvalidOperationException($"'{Name}' holds colours, not coverage.");
        if (x < 0 || y < 0 || x + width > Width || y + height > Height || values.Length != width * height)
            throw new ArgumentException($"{values.Length} values do not fill {width}x{height} at {x},{y} of '{Name}'.");
        Rendering.BeforeChange(this);
        for (var row = 0; row < height; row++)
            values.Slice(row * width, width).CopyTo(coverage.AsSpan((y + row) * Width + x, width));
        changedFromRow = changedFromRow < changedToRow ? Math.Min(changedFromRow, y) : y;
        changedToRow = Math.Max(changedToRow, y + height);
        Changes++;
    }

    /// <summary>Takes a size and the opacity of each of its pixels, bottom row first, which the texture then owns.</summary>
    public void ReplaceCoverage(int width, int height, byte[] values)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (values.Length != width * height)
            throw new ArgumentException($"{values.Length} values do not fill {width}x{height} of '{Name}'.");
        Rendering.BeforeChange(this);
        KnownOpaque = false;
        coverage = values;
        picture = null;
        lent = null;
        encoded = null;
        archived = null;
        DropDecodedPixels();
        (Width, Height) = (width, height);
        (changedFromRow, changedToRow) = (0, Height);
        Changes++;
    }

    /// <summary>
    /// Shows pixels of the texture's size that the caller keeps, premultiplied and bottom row first, such as a film's
    /// frame decoded on another thread, blue first for a texture <see cref="InScreenOrder"/>: the GPU takes them from
    /// there, without a copy on the way. The caller leaves them as they are until it shows others, or the texture is
    /// unloaded, which gives them back. <see cref="Picture"/> is copied from them only when it is read.
    /// </summary>
    public void Show(NativePixels pixels)
    {
        if ((pixels.Width, pixels.Height) != (Width, Height))
            throw new ArgumentException(
                $"Pixels of {pixels.Width}x{pixels.Height} do not fill the {Width}x{Height} of '{Name}'."
            );
        Rendering.BeforeChange(this);
        KnownOpaque = false;
        lent = pixels;
        picture = null;
        coverage = null;
        encoded = null;
        archived = null;
        DropDecodedPixels();
        (changedFromRow, changedToRow) = (0, Height);
        Changes++;
    }

    /// <summary>For the GPU device: the pixels given to <see cref="Show"/>, which stay the caller's; else null.</summary>
    public NativePixels? LentPixels => lent;

    /// <summary>For the GPU device: the rows that changed since it last asked.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var rows = (changedFromRow, changedToRow - changedFromRow);
        changedFromRow = changedToRow = 0;
        return rows;
    }

    /// <summary>
    /// For the GPU device: whether the pixels come from a file that is not decoded, see <see cref="DecodeFile"/>.
    /// Decoding it straight into the upload keeps a large picture off the managed heap.
    /// </summary>
    public bool IsUndecoded => picture is null && HasFile && decodingAhead is null;

    /// <summary>Whether its file is still being decoded on the thread pool, see <see cref="DecodeAhead"/>.</summary>
    internal bool IsDecodingAhead => decodingAhead is { IsCompleted: false };

    /// <summary>
    /// For the GPU device, on any thread: decodes the file straight into premultiplied pixels of the texture's size,
    /// bottom row first; false when it has none, or it cannot be read or is not a whole picture of that size.
    /// </summary>
    public bool DecodeFile(Span<Color32> pixels) => File is { } file && file.DecodePremultiplied(Width, Height, pixels);

    /// <summary>
    /// Starts decoding the file on the thread pool, for a large picture that a screen about to open draws for the first
    /// time, so that the frame that uploads it does not wait for the decoding, or waits less. Does nothing for a
    /// texture that has been drawn or decoded, or where frames are drawn on demand, which mostly never draw it.
    /// </summary>
    public void DecodeAhead()
    {
        if (
            Rendering.OnDemand
            || !HasFile
            || picture is not null
            || decodedAway is not null
            || decodingAhead is not null
            || Residence != TextureResidence.Kept
            || Width * Height < IdleTextures.LeastPixels
            || this is RenderTarget
        )
            return;
        var (file, width, height) = (File!.Value, Width, Height);
        decodingAhead = BackgroundWork.Track(Task.Run(() => IdleTextures.Decode(file, width, height)));
        // A texture that is let go or never drawn never asks for the outcome; the upload reports a bad file itself.
        decodingAhead.ContinueWith(
            static failed => _ = failed.Exception,
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
    }

    /// <summary>
    /// For the GPU device: its pixels, premultiplied and bottom row first, decoded on another thread while it was away
    /// from the GPU; null when there are none. The device takes them over and disposes of them.
    /// </summary>
    public NativePixels? TakeDecodedAway()
    {
        if (decodingAhead is { } ahead)
        {
            decodingAhead = null;
            // Decoding it again here would take longer than what is left of the decoding under way. A failure leaves
            // the device to decode the file itself, which reports what is wrong with it.
            ((IAsyncResult)ahead).AsyncWaitHandle.WaitOne();
            if (ahead.IsCompletedSuccessfully && ahead.Result is { } pixels)
                KeepDecodedAway(pixels);
            _ = ahead.Exception;
        }
        var taken = decodedAway;
        decodedAway = null;
        return taken;
    }

    /// <summary>
    /// For the GPU device: the decoding under way (see <see cref="DecodeAhead"/>), which the device takes over with the
    /// pixels that it brings, to give them to the GPU on a thread of its own, and what the texture looks like for that;
    /// null when there is none. The texture forgets it, so that it neither waits for it nor frees those pixels, and
    /// counts as undecoded again until <see cref="HandedOverArrived"/>.
    /// </summary>
    public HandedOverPicture? HandOverDecoding()
    {
        if (decodingAhead is not { } ahead)
            return null;
        decodingAhead = null;
        return new(ahead, Width, Height, InScreenOrder, Filter, Wrap, Mipmaps, Changes);
    }

    /// <summary>
    /// For the GPU device, once the pixels handed over by <see cref="HandOverDecoding"/> are on the GPU: the rows that
    /// were waiting for them are there. Pixels that changed after the hand-over stay to be given.
    /// </summary>
    public void HandedOverArrived(HandedOverPicture handedOver)
    {
        if (Changes == handedOver.Changes)
            TakeChangedRows();
    }

    internal void KeepDecodedAway(NativePixels pixels)
    {
        decodedAway?.Dispose();
        decodedAway = pixels;
    }

    /// <summary>For the GPU device: lets go of pixels that can be decoded again.</summary>
    public void DropDecodedPixels()
    {
        if (HasFile)
            picture = null;
        decodedAway?.Dispose();
        decodedAway = null;
        ForgetDecodingAhead();
    }

    /// <summary>
    /// Frees the GPU's copies of the large textures that have not been drawn for more than the given frames and can be
    /// decoded again, as the screen changes; each comes back by itself when it is drawn again. Those not drawn for
    /// <see cref="IdleFramesKept"/> go by themselves.
    /// </summary>
    public static void UnloadIdle(int idleFrames) => IdleTextures.LetGo(idleFrames);

    /// <summary>
    /// Starts decoding again, on the thread pool, a texture that was let go for having gone undrawn, for a draw a frame
    /// or more ahead that may not go without it (into a target, or opaque), which would otherwise wait for the decoding
    /// in its own frame; it then stays as long as a drawn one. Does nothing to a texture that is on the GPU or coming.
    /// </summary>
    public void BringBack() => IdleTextures.BringBack(this);

    /// <summary>How long a large texture that can be decoded again stays on the GPU undrawn: a minute at 60 Hz.</summary>
    public const int IdleFramesKept = 3600;

    /// <summary>Frees the texture's memory; it comes back by itself if it is drawn again.</summary>
    public void Unload()
    {
        // Pixels shown but not yet on the GPU are kept, for a draw of it later in this frame.
        if (lent is not null && changedToRow > changedFromRow)
            picture = CopyOfLent(lent);
        lent = null;
        DropDecodedPixels();
        Rendering.ReleaseLater(this);
    }

    protected override void OnDestroy()
    {
        // Shown pixels are the caller's, who may reuse them once the texture is gone; the rest stays readable.
        if (lent is not null)
            Rendering.BeforeChange(this);
        lent = null;
        decodedAway?.Dispose();
        decodedAway = null;
        ForgetDecodingAhead();
        Rendering.ReleaseLater(this);
    }

    private void ForgetDecodingAhead()
    {
        if (decodingAhead is not { } ahead)
            return;
        decodingAhead = null;
        ahead.ContinueWith(
            static done => (done.IsCompletedSuccessfully ? done.Result : null)?.Dispose(),
            TaskScheduler.Default
        );
    }

    private Picture PictureOfCoverage(byte[] opacities)
    {
        var copy = new Picture(Width, Height);
        for (var i = 0; i < opacities.Length; i++)
            copy.Pixels[i] = new Color32(255, 255, 255, opacities[i]);
        return copy;
    }

    private Picture CopyOfLent(NativePixels pixels)
    {
        var copy = new Picture(pixels.Width, pixels.Height);
        var scaled = pixels.Span;
        for (var i = 0; i < copy.Pixels.Length; i++)
            copy.Pixels[i] = Premultiplied.Undo(InScreenOrder ? IImageCodec.SwapRedAndBlue(scaled[i]) : scaled[i]);
        return copy;
    }

    private Picture DecodeOrBlank()
    {
        if (File is { } file)
        {
            if (file.Decode(out var read) is { } decoded && (decoded.Width, decoded.Height) == (Width, Height))
                return decoded;
            EngineLog.Error(
                read
                    ? $"The file of texture '{Name}' is not a picture of {Width}x{Height} pixels."
                    : $"The file of texture '{Name}' can no longer be read from its archive."
            );
        }
        return new Picture(Width, Height);
    }
}
