/*
 * Writes tiny films with Mp4Writer, reads them back with Mp4Reader and plays them with
 * FileVideoPlayer. GreyCodec takes the place of the image codec and turns a frame's number into
 * its red value, so a pixel tells which frame is on screen. Playback is driven by Step, which
 * advances the scene and then settles the background work, so the tests do not depend on how fast
 * the pool decodes. One test checks the two kinds of tracked work in BackgroundWork directly.
 */
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Video;
using Orvelind.Testing;

namespace Orvelind.Engine.Tests.Video;

public sealed class FileVideoTests : FreshStaticState
{
    private const int Width = 4;
    private const int Height = 2;

    public FileVideoTests()
    {
        // The scene loop, screen and codec are shared static state, so they are set before a test
        // makes its first player.
        SceneLoop.Reset();
        Screen.Resize(540, 960);
        Rendering.Images = new GreyCodec();
    }

    [Fact]
    public void AWrittenFileReadsBackWithItsFramesRateAndSound()
    {
        // Six values in two channels are three moments of sound; both extremes of 16 bits are
        // among them, so a clipped or swapped byte shows.
        short[] samples = [0, 1000, -1000, short.MaxValue, short.MinValue, 7];
        var file = Mp4Writer.Write(Width, Height, 30, Frames(45), samples, channels: 2, sampleRate: 22050);

        var video = Mp4Reader.Read(file);

        // The length follows from the others: 45 frames at 30 a second are 1.5 seconds.
        Assert.Equal(
            (Width, Height, 30.0, 45, 1.5),
            (video.Width, video.Height, video.FrameRate, video.FrameCount, video.Length)
        );
        // The last frame, still encoded: the reader hands out the bytes as written and decodes
        // nothing.
        Assert.Equal(GreyCodec.File(44), video.Frame(44).ToArray());
        Assert.Equal(samples, video.Samples);
        Assert.Equal((2, 22050), (video.Channels, video.SampleRate));
        // A film written without sound reads back with null samples, not with an empty array.
        Assert.Null(Mp4Reader.Read(Mp4Writer.Write(Width, Height, 25, Frames(3))).Samples);
    }

    [Theory]
    [InlineData("cut", "cut short")]
    [InlineData("empty", "not an MP4")]
    [InlineData("text", "not an MP4")]
    [InlineData("nomovie", "no movie box")]
    [InlineData("codec", "not Motion-JPEG")]
    [InlineData("sound", "not 16-bit PCM")]
    public void ADamagedOrForeignFileIsRefusedWithAReason(string damage, string reason)
    {
        var good = Mp4Writer.Write(Width, Height, 30, Frames(10), [1, 2, 3, 4]);
        // A box's four-byte size stands before its type, so "nomovie" ends the file four bytes
        // before "moov". The replaced codes are four letters for four, which keeps the sizes and
        // offsets valid and leaves the format as the only thing to refuse.
        var file = damage switch
        {
            "cut" => good[..(good.Length - 40)],
            "empty" => [],
            "text" => "<html>not found</html>"u8.ToArray(),
            "nomovie" => good[..(good.AsSpan().IndexOf("moov"u8) - 4)],
            "codec" => Replace(good, "jpeg", "avc1"),
            _ => Replace(good, "sowt", "mp4a"),
        };

        var refused = Assert.Throws<VideoFormatException>(() => Mp4Reader.Read(file));
        Assert.Contains(reason, refused.Message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePlayerPreparesAFileShowsItsFramesOnTimeAndTellsOfTheEnd(bool inScreenOrder)
    {
        using var folder = new ScratchFolder();
        File.WriteAllBytes(folder["ad.mp4"], Mp4Writer.Write(Width, Height, 30, Frames(60), new short[22050]));
        var camera = new SceneObject("Camera").Add<Camera>();
        var player = new SceneObject("Player").Add<FileVideoPlayer>();
        player.TargetCamera = camera;
        player.Url = folder["ad.mp4"];
        player.FramesInScreenOrder = inScreenOrder;
        var (prepared, ended) = (0, 0);
        player.PrepareCompleted += () => prepared++;
        player.LoopPointReached += () => ended++;

        // Before preparation there is no current frame, told by -1, and no count yet.
        Assert.Equal((-1L, 0UL), (player.Frame, player.FrameCount));
        player.Play();
        Step(2);
        Assert.Equal((1, true, 60UL, 30f), (prepared, player.IsPrepared, player.FrameCount, player.FrameRate));
        Step(30);
        Assert.True(player.IsPlaying);
        // Thirty steps of a thirtieth are one second, about frame 30; the range leaves room for
        // the steps spent on preparing.
        Assert.InRange(player.ShownFrame, 28, 31);
        // The GPU takes the decoded frame as it lies, blue first for a texture in the screen's order; read back, its
        // pixels are the film's either way.
        var lent = player.Texture!.LentPixels!.Span[0];
        // The film's grey is in red alone, with green and blue at 0, so an exchange of red and
        // blue cannot go unseen.
        Assert.Equal(GreyCodec.Grey(player.ShownFrame), inScreenOrder ? lent.B : lent.R);
        Assert.Equal(inScreenOrder, player.Texture.InScreenOrder);
        Assert.Equal(new Color32(GreyCodec.Grey(player.ShownFrame), 0, 0), player.Texture.GetPixel(0, 0));
        var screen = SceneLoop.Roots.Single(root => root.Name == "VideoScreen");
        Assert.True(screen.ActiveSelf);
        // The camera sees twice its orthographic size from top to bottom, and the scale counts per
        // pixel of the frame: divided by the height of 2, the picture fills the view's height.
        Assert.Equal(2 * camera.OrthographicSize / Height, screen.Transform.LocalScale.Y, 3);

        // With these, 72 steps have run, more than the film's 60 frames: the end is told once, and
        // the last frame, 59, stays.
        Step(40);
        Assert.Equal((1, false, 59), (ended, player.IsPlaying, player.ShownFrame));

        // Played again from the start, and stopped on the way.
        player.Stop();
        player.Play();
        Step(10);
        Assert.True(player.IsPlaying);
        player.Stop();
        // Stopping goes back to time 0 and is not an end, so the count stays at the one from the
        // first run.
        Assert.Equal((0.0, false, 1), (player.PlaybackTime, player.IsPlaying, ended));
    }

    [Fact]
    public void AtSixtyFramesASecondEachFilmFrameIsDecodedAheadAndShownOnTheFrameItIsDue()
    {
        using var folder = new ScratchFolder();
        File.WriteAllBytes(folder["ad.mp4"], Mp4Writer.Write(Width, Height, 30, Frames(20)));
        var player = new SceneObject("Player").Add<FileVideoPlayer>();
        player.TargetCamera = new SceneObject("Camera").Add<Camera>();
        player.Url = folder["ad.mp4"];
        player.Play();
        // Three steps to prepare and thirty watched are 33 of the 40 that twenty film frames last
        // at this rate, so the film does not end meanwhile.
        Step(3, 1f / 60f);

        var shown = new List<(long Due, int Shown, byte Grey)>();
        for (var i = 0; i < 30; i++)
        {
            Step(1, 1f / 60f);
            shown.Add((player.Frame, player.ShownFrame, player.Texture!.GetPixel(0, 0).R));
        }

        // Twenty frames give greys up to 152, all different, so the pixel alone identifies the
        // frame that was decoded.
        Assert.All(
            shown,
            frame => Assert.Equal((frame.Due, GreyCodec.Grey((int)frame.Due)), (frame.Shown, frame.Grey))
        );
        var (first, last) = (shown[0].Shown, shown[^1].Shown);
        // The shown numbers form an unbroken run: no film frame was skipped, and none came back
        // after a later one.
        Assert.Equal(Enumerable.Range(first, last - first + 1), shown.Select(frame => frame.Shown).Distinct());
        // The pixels on screen stay the player's: a texture that lets them go keeps what the GPU has not had yet.
        var texture = player.Texture!;
        player.Url = "";
        Assert.Equal(GreyCodec.Grey(shown[^1].Shown), texture.GetPixel(Width - 1, Height - 1).R);
    }

    [Fact]
    public void WorkTrackedAheadIsWaitedForAtTheEndOfTheNextFrameNotThisOne()
    {
        using var gate = new ManualResetEventSlim();
        // Stays unfinished until the gate opens; the limit of 60 seconds frees the pool's thread
        // should that never happen.
        var ahead = BackgroundWork.TrackAhead(Task.Run(() => gate.Wait(TimeSpan.FromSeconds(60))));
        var now = BackgroundWork.Track(Task.Delay(50));

        var settling = System.Diagnostics.Stopwatch.StartNew();
        BackgroundWork.Settle(TimeSpan.FromSeconds(30));
        // Had this settling waited for the gated work, it would have used up its 30 seconds; 20
        // lies well between that and the 50 milliseconds of the other task.
        Assert.True(settling.Elapsed < TimeSpan.FromSeconds(20), "The first settling waited for the work ahead.");
        Assert.True(now.IsCompleted);
        Assert.False(ahead.IsCompleted);

        // The gate has to be opened from another thread, because the settling below blocks this
        // one.
        _ = Task.Delay(100).ContinueWith(_ => gate.Set(), TaskScheduler.Default);
        BackgroundWork.Settle(TimeSpan.FromSeconds(30));
        Assert.True(ahead.IsCompleted);
    }

    [Fact]
    public void AMissingOrDamagedFileIsAnErrorAndNeverPrepares()
    {
        using var folder = new ScratchFolder();
        File.WriteAllBytes(folder["bad.mp4"], [1, 2, 3]);
        foreach (var (name, reason) in new[] { ("none.mp4", "No video file"), ("bad.mp4", "not an MP4") })
        {
            var player = new SceneObject("Player").Add<FileVideoPlayer>();
            var errors = new List<string>();
            player.ErrorReceived += errors.Add;
            player.Url = folder[name];
            player.Play();
            Step(3);
            // Exactly one error, though three steps ran: a failed file is not tried and reported
            // again on each.
            Assert.Contains(reason, Assert.Single(errors));
            Assert.False(player.IsPrepared || player.IsPreparing || player.IsPlaying);
        }
    }

    /// <summary>
    /// Settling after each step lets decoding begun in it finish before the next, so results follow
    /// the count of steps and not the machine's speed.
    /// </summary>
    private static void Step(int frames, float seconds = 1f / 30f)
    {
        for (var i = 0; i < frames; i++)
        {
            SceneLoop.Step(seconds);
            BackgroundWork.Settle(TimeSpan.FromSeconds(10));
        }
    }

    private static byte[][] Frames(int count) => [.. Enumerable.Range(0, count).Select(GreyCodec.File)];

    /// <summary>
    /// Changes the first occurrence in a copy and leaves the given file as it was. The new code
    /// must be as long as the old, and the old must be present, or the copy fails on index -1.
    /// </summary>
    private static byte[] Replace(byte[] file, string from, string to)
    {
        var copy = file.ToArray();
        var at = copy.AsSpan().IndexOf(System.Text.Encoding.ASCII.GetBytes(from));
        System.Text.Encoding.ASCII.GetBytes(to).CopyTo(copy, at);
        return copy;
    }

    /// <summary>A frame is "GREY" and its number; it decodes to one grey of that number.</summary>
    private sealed class GreyCodec : IImageCodec
    {
        public static byte[] File(int frame) => [.. "GREY"u8, (byte)frame];

        /// <summary>
        /// Wraps after 32 frames: frame 31 gives 248, frame 32 gives 0 and frame 59 gives 216.
        /// Neighbouring frames still differ.
        /// </summary>
        public static byte Grey(int frame) => (byte)(frame * 8);

        /// <summary>
        /// Anything but the five bytes of File is null; the length is tested first, so the slice
        /// cannot run past the end.
        /// </summary>
        public Picture? Decode(ReadOnlySpan<byte> file) =>
            file.Length == 5 && file[..4].SequenceEqual("GREY"u8)
                ? new Picture(
                    Width,
                    Height,
                    [.. Enumerable.Repeat(new Color32(Grey(file[4]), 0, 0, 255), Width * Height)]
                )
                : null;

        public byte[] EncodePng(Picture picture) => throw new NotSupportedException();

        public byte[] EncodeJpeg(Picture picture, int quality) => throw new NotSupportedException();
    }
}
