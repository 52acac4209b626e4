using Orvelind.Engine.Archives;
using Orvelind.Engine.Graphics;
using Orvelind.Testing;

namespace Orvelind.Engine.Tests.Graphics;

public sealed class IdleTextureTests : FreshStaticState
{
    private const int Side = 256;

    private readonly ReleasingDevice device = new();
    private readonly SpriteRenderer shown;
    private readonly Texture picture;

    public IdleTextureTests()
    {
        SceneLoop.Reset();
        Screen.Resize(640, 960);
        Rendering.Images = new OneColourCodec();
        Rendering.Device = device;
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.OrthographicSize = 480;
        picture = Texture.FromFile(Side, Side, OneColourCodec.File(Side, new Color32(200, 100, 50, 128)));
        shown = new SceneObject("Picture").Add<SpriteRenderer>();
        shown.Sprite = new Sprite(picture);
    }

    [Fact]
    public void ALargePictureFromAFileIsLetGoWhenIdleAndComesBackDecodedElsewhere()
    {
        // Neither a small one nor one whose pixels were written in code, which has no file to come back from.
        var small = Texture.FromFile(16, 16, OneColourCodec.File(16, default));
        var written = new Texture(Side, Side);
        written.SetPixel(0, 0, Color32.White);
        var others = new[] { small, written }
            .Select(texture => new SceneObject("Other").Add<SpriteRenderer>())
            .ToList();
        (others[0].Sprite, others[1].Sprite) = (new Sprite(small), new Sprite(written));

        Steps(1);
        Assert.Contains(picture, device.LastDrawn);
        foreach (var renderer in others.Append(shown))
            renderer.Enabled = false;
        Steps(Texture.IdleFramesKept - 60);
        Assert.DoesNotContain(picture, device.Released);
        Steps(180);
        Assert.Contains(picture, device.Released);
        Assert.DoesNotContain(small, device.Released);
        Assert.DoesNotContain(written, device.Released);

        // The screen goes without it until it is decoded, on the thread pool.
        shown.Enabled = true;
        Steps(1);
        Assert.DoesNotContain(picture, device.LastDrawn);
        BackgroundWork.Settle(TimeSpan.FromSeconds(10));
        Steps(1);
        Assert.Contains(picture, device.LastDrawn);
        using var decoded = picture.TakeDecodedAway();
        Assert.Equal(Premultiplied.From(new Color32(200, 100, 50, 128)), decoded!.Span[Side * Side - 1]);
    }

    [Fact]
    public void AFrameThatMustShowEverythingWaitsForWhatIsOnItsWay()
    {
        Steps(1);
        shown.Enabled = false;
        Steps(40);
        Texture.UnloadIdle(30);
        // The GPU's copy goes a frame late, as the frame before may still draw with it.
        Steps(2);
        Assert.Contains(picture, device.Released);

        shown.Enabled = true;
        Rendering.Screenshot();

        Assert.Contains(picture, device.LastDrawn);
        Assert.NotNull(picture.TakeDecodedAway());
    }

    [Fact]
    public void APictureBroughtBackAheadShowsInItsFirstFrameAndStaysAsADrawnOne()
    {
        Steps(1);
        shown.Enabled = false;
        Steps(40);
        Texture.UnloadIdle(30);
        Steps(2);
        Assert.Contains(picture, device.Released);

        picture.BringBack();
        BackgroundWork.Settle(TimeSpan.FromSeconds(10));
        Steps(20);
        // Counted as drawn when it was asked for, it is not let go with those idle since before.
        Texture.UnloadIdle(30);
        Steps(2);
        Assert.Single(device.Released, picture);
        shown.Enabled = true;
        Steps(1);
        Assert.Contains(picture, device.LastDrawn);
    }

    [Fact]
    public void FramesDrawnOnDemandLeaveTheDecodingToTheDevice()
    {
        Rendering.OnDemand = true;
        try
        {
            Steps(1);
            shown.Enabled = false;
            Steps(40);
            Texture.UnloadIdle(30);
            Steps(2);
            Assert.Contains(picture, device.Released);

            shown.Enabled = true;
            Steps(1);
            BackgroundWork.Settle(TimeSpan.FromSeconds(10));
            Steps(1);

            Assert.Contains(picture, Rendering.LastFrame.Textures.ToArray());
            Assert.Null(picture.TakeDecodedAway());
        }
        finally
        {
            Rendering.OnDemand = false;
        }
    }

    [Fact]
    public void FramesDrawnOnDemandDecodeWhatATargetReadsOnTheThreadPoolAndWaitForIt()
    {
        Rendering.OnDemand = true;
        try
        {
            SceneLoop.FindAll<Camera>().Single().Target = new RenderTarget(64, 64);
            Steps(1);
            shown.Enabled = false;
            Steps(40);
            Texture.UnloadIdle(30);
            Steps(2);
            Assert.Contains(picture, device.Released);

            // The target keeps what it is given, so the frame that draws it waits; the device then uploads the pixels.
            shown.Enabled = true;
            Steps(1);
            using var decoded = picture.TakeDecodedAway();
            Assert.Equal(Premultiplied.From(new Color32(200, 100, 50, 128)), decoded!.Span[Side * Side - 1]);
        }
        finally
        {
            Rendering.OnDemand = false;
        }
    }

    // As between two tests: a new device is never told to let go of what the one before held, whether it was watched,
    // on its way back or destroyed in the last frame.
    [Fact]
    public void TheNextDeviceIsNotToldToLetGoOfWhatTheOneBeforeHeld()
    {
        var away = Texture.FromFile(Side, Side, OneColourCodec.File(Side, default));
        var returning = new SceneObject("Returning").Add<SpriteRenderer>();
        returning.Sprite = new Sprite(away);
        Steps(1);
        returning.Enabled = false;
        Steps(40);
        Texture.UnloadIdle(30);
        Steps(2);
        Assert.Equal([away], device.Released);
        returning.Enabled = true;
        Steps(1);
        new Texture(8, 8).DestroyNow();

        StaticState.ResetAll();
        var next = new ReleasingDevice();
        Rendering.Device = next;
        Steps(Texture.IdleFramesKept + 120);
        Assert.Empty(next.Released);
    }

    [Fact]
    public void APictureDecodedAheadIsHandedToItsFirstUploadOnceAndOnlyBeforeItIsDrawn()
    {
        var ahead = Texture.FromFile(Side, Side, OneColourCodec.File(Side, new Color32(10, 20, 30, 255)));
        ahead.DecodeAhead();
        // The device does not decode the file itself meanwhile, and the upload waits for the pixels.
        Assert.False(ahead.IsUndecoded);
        using (var decoded = ahead.TakeDecodedAway())
            Assert.Equal(Premultiplied.From(new Color32(10, 20, 30, 255)), decoded!.Span[0]);
        Assert.Null(ahead.TakeDecodedAway());
        Assert.True(ahead.IsUndecoded);

        // Nothing for a picture that has been drawn, one too small to be worth it, or one whose decoding was let go.
        Steps(1);
        picture.DecodeAhead();
        var small = Texture.FromFile(16, 16, OneColourCodec.File(16, default));
        small.DecodeAhead();
        var dropped = Texture.FromFile(Side, Side, OneColourCodec.File(Side, default));
        dropped.DecodeAhead();
        dropped.DropDecodedPixels();
        foreach (var texture in new[] { picture, small, dropped })
        {
            Assert.True(texture.IsUndecoded);
            Assert.Null(texture.TakeDecodedAway());
        }
    }

    [Fact]
    public void APictureReadFromABundleInMemoryDecodesFromTheBundlesBytesEvenOnceItIsUnloaded()
    {
        byte[] file = [.. OneColourCodec.File(Side, new Color32(1, 2, 3, 255)), .. new byte[200]];
        var stored = AssetWriter.Write(Texture.FromFile(Side, Side, file), _ => null);
        var packed = Archive.Pack("pond", [("Portrait", StoredTypes.NameOf(typeof(Texture)), stored)]);
        var bundle = Bundle.FromBytes(packed);
        var portrait = bundle.Load<Texture>("Portrait")!;
        Assert.Equal(new Color32(1, 2, 3, 255), portrait.GetPixel(0, 0));

        // The bundle's bytes changed in their place show that each decoding reads them there, with no copy kept.
        var at = packed.AsSpan().IndexOf(file);
        packed[at + 1] = 40;
        portrait.DropDecodedPixels();
        Assert.Equal(new Color32(40, 2, 3, 255), portrait.GetPixel(0, 0));

        // The texture keeps the bytes that it reads from: an unloaded bundle's picture that is still shown decodes.
        bundle.Unload(destroyLoaded: false);
        portrait.DropDecodedPixels();
        using (var decoded = new NativePixels(Side, Side))
        {
            Assert.True(portrait.DecodeFile(decoded.Span));
            Assert.Equal(new Color32(40, 2, 3, 255), decoded.Span[0]);
        }
    }

    [Fact]
    public void APictureReadFromTheContentsFileKeepsNoCopyAndIsDecodedFromThereEachTime()
    {
        var folder = Directory.CreateTempSubdirectory("orvelind-pictures");
        try
        {
            // Of a real picture's size at least: a few bytes are not worth leaving in the archive.
            byte[] file = [.. OneColourCodec.File(Side, new Color32(1, 2, 3, 255)), .. new byte[200]];
            var stored = AssetWriter.Write(Texture.FromFile(Side, Side, file), _ => null);
            var path = Path.Combine(folder.FullName, Resources.ArchiveFileName);
            System.IO.File.WriteAllBytes(
                path,
                Archive.Pack("", [("Portrait", StoredTypes.NameOf(typeof(Texture)), stored)])
            );
            Resources.Mount(folder.FullName);
            var portrait = Resources.Require<Texture>("Portrait");
            Assert.True(portrait.IsUndecoded);
            Assert.Equal(new Color32(1, 2, 3, 255), portrait.GetPixel(0, 0));

            // The file changed in its place shows that each decoding reads it there.
            var packed = System.IO.File.ReadAllBytes(path);
            var at = packed.AsSpan().IndexOf(file);
            using (var writing = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
            {
                writing.Position = at + 1;
                writing.Write([40, 50, 60]);
            }
            portrait.DropDecodedPixels();
            Assert.Equal(new Color32(40, 50, 60, 255), portrait.GetPixel(0, 0));

            // Let go when idle, it comes back from there too.
            shown.Sprite = new Sprite(portrait);
            Steps(1);
            shown.Enabled = false;
            Steps(Texture.IdleFramesKept + 120);
            Assert.Contains(portrait, device.Released);
            shown.Enabled = true;
            Steps(1);
            BackgroundWork.Settle(TimeSpan.FromSeconds(10));
            Steps(1);
            using (var decoded = portrait.TakeDecodedAway())
                Assert.Equal(new Color32(40, 50, 60, 255), decoded!.Span[0]);

            // Once the content is closed, a decoding fails and says why rather than reading another file.
            var errors = new List<string>();
            EngineLog.Written += line => errors.Add(line.ToString());
            Resources.Unmount();
            Assert.False(portrait.DecodeFile(new Color32[Side * Side]));
            portrait.DropDecodedPixels();
            Assert.Equal(default, portrait.GetPixel(0, 0));
            Assert.Contains(errors, line => line.Contains("can no longer be read from its archive"));
        }
        finally
        {
            Resources.Unmount();
            folder.Delete(recursive: true);
        }
    }

    private static void Steps(int count)
    {
        for (var i = 0; i < count; i++)
            SceneLoop.Step();
    }

    private sealed class ReleasingDevice : IGraphicsDevice
    {
        public List<Texture> Released { get; } = [];

        public Texture[] LastDrawn { get; private set; } = [];

        public void Execute(DrawList list, bool targetsOnly) => LastDrawn = list.Textures.ToArray();

        public Picture ReadPixels(RenderTarget? target) =>
            new(target?.Width ?? Screen.Width, target?.Height ?? Screen.Height);

        public void Release(Texture texture)
        {
            if (texture.Name != "Returning texture")
                Released.Add(texture);
        }
    }

    /// <summary>A "file" of the side of a square and the colour of every pixel, and anything after them.</summary>
    private sealed class OneColourCodec : IImageCodec
    {
        public static byte[] File(int side, Color32 colour) =>
            [(byte)(side / 16), colour.R, colour.G, colour.B, colour.A];

        public Picture? Decode(ReadOnlySpan<byte> file)
        {
            if (file.Length < 5)
                return null;
            var side = file[0] * 16;
            return new(
                side,
                side,
                [.. Enumerable.Repeat(new Color32(file[1], file[2], file[3], file[4]), side * side)]
            );
        }

        public byte[] EncodePng(Picture picture) => throw new NotSupportedException();

        public byte[] EncodeJpeg(Picture picture, int quality) => throw new NotSupportedException();
    }
}
