using Orvelind.Engine.Audio;
using Orvelind.Engine.Graphics;

namespace Orvelind.Engine.Video;

/// <summary>
/// Plays a video file from the disk (MP4 with Motion-JPEG frames and PCM sound, see <see cref="Mp4Reader"/>), stretched
/// over the whole view of its target camera, in front of what that camera draws, with its sound straight to the
/// mixer. The file is read and each frame decoded on the thread pool, so a frame never waits for the disk or the
/// decoder; a frame that is not decoded in time leaves the one before on screen. While it plays, the next frame is
/// decoded while the one before is shown, into the buffer that the texture then takes it from.
/// </summary>
public sealed class FileVideoPlayer : Component
{
    /// <summary>How far in front of the camera the picture lies, within its near plane.</summary>
    private const float InFrontOfNearPlane = 0.01f;

    private Task<VideoFile>? reading;
    private VideoFile? video;
    private Texture? texture;
    private SceneObject? screen;
    private SpriteRenderer? screenRenderer;
    private SoundSource? sound;
    private Task<bool>? decoding;
    private int decodingFrame = -1;
    private int decodingUsableFrom;

    // The pixels of the frame on screen, lent to the texture, and those of the frame decoded after it, if it is done.
    private NativePixels? shownPixels;
    private NativePixels? nextPixels;
    private int nextFrame = -1;
    private int nextUsableFrom;
    private bool playWhenPrepared;

    /// <summary>The path of the file; changing it stops and unloads what was prepared.</summary>
    [Authored]
    public string Url
    {
        get;
        set
        {
            if (field == value)
                return;
            Stop();
            Unload();
            field = value;
        }
    } = "";

    /// <summary>Starts again from the beginning at the end instead of stopping.</summary>
    [Authored]
    public bool IsLooping { get; set; }

    /// <summary>Prepares and plays as soon as the component starts.</summary>
    [Authored]
    public bool PlayOnAwake { get; set; }

    /// <summary>
    /// Keeps the frames in a window's order of channels (<see cref="Texture.InScreenOrder"/>), for a film that is only
    /// ever copied onto the screen untinted, as a full-window ad is; set it before the file is prepared.
    /// </summary>
    public bool FramesInScreenOrder { get; set; }

    /// <summary>The camera whose view the picture fills; nothing is drawn without one.</summary>
    public Camera? TargetCamera { get; set; }

    /// <summary>The loudness of the sound track, 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            if (sound != null)
                sound.Volume = field;
        }
    } = 1;

    /// <summary>Raised once the file is read and its first frame can be shown.</summary>
    public event Action? PrepareCompleted;

    /// <summary>Raised with what went wrong: a missing or damaged file, or a frame that does not decode.</summary>
    public event Action<string>? ErrorReceived;

    /// <summary>Raised when a video that does not loop reaches its end, and each time a looping one starts again.</summary>
    public event Action? LoopPointReached;

    public bool IsPrepared => video != null;

    public bool IsPreparing => reading != null;

    public bool IsPlaying { get; private set; }

    /// <summary>The playback time in seconds.</summary>
    public double PlaybackTime { get; private set; }

    /// <summary>The frame the playback time is on, -1 before one is prepared.</summary>
    public long Frame => video == null ? -1 : Math.Min((long)(PlaybackTime * video.FrameRate), video.FrameCount - 1);

    /// <summary>0 until the file is prepared.</summary>
    public ulong FrameCount => (ulong)(video?.FrameCount ?? 0);

    /// <summary>0 until the file is prepared.</summary>
    public float FrameRate => (float)(video?.FrameRate ?? 0);

    /// <summary>The length in seconds, 0 until the file is prepared.</summary>
    public double Length => video?.Length ?? 0;

    /// <summary>The frame now on screen, -1 until one is decoded.</summary>
    public int ShownFrame { get; private set; } = -1;

    /// <summary>The texture the frames are decoded into, for drawing them elsewhere too.</summary>
    public Texture? Texture => texture;

    /// <summary>Reads the file on the thread pool; <see cref="PrepareCompleted"/> or <see cref="ErrorReceived"/> follows.</summary>
    public void Prepare()
    {
        if (IsPrepared || IsPreparing)
            return;
        var path = Url;
        reading = BackgroundWork.Track(Task.Run(() => Mp4Reader.Read(File.ReadAllBytes(path))));
    }

    /// <summary>Plays from the playback time, preparing first when needed.</summary>
    public void Play()
    {
        if (!IsPrepared)
        {
            playWhenPrepared = true;
            Prepare();
            return;
        }
        if (IsPlaying)
            return;
        IsPlaying = true;
        StartSound();
    }

    /// <summary>Stops and goes back to the beginning.</summary>
    public void Stop()
    {
        playWhenPrepared = false;
        IsPlaying = false;
        PlaybackTime = 0;
        sound?.Stop();
    }

    /// <summary>Stops where it is.</summary>
    public void Pause()
    {
        playWhenPrepared = false;
        IsPlaying = false;
        sound?.Pause();
    }

    protected override void OnStart()
    {
        if (PlayOnAwake)
            Play();
    }

    protected override void OnUpdate()
    {
        if (reading is { IsCompleted: true } read)
            TakeFile(read);
        if (video == null)
            return;
        if (IsPlaying)
            Advance();
        TakeDecodedFrame();
        ShowNextFrame();
        RequestFrame();
    }

    protected override void OnLateUpdate() => PlaceScreen();

    protected override void OnDisable()
    {
        IsPlaying = false;
        sound?.Pause();
    }

    protected override void OnDestroy() => Unload();

    private void TakeFile(Task<VideoFile> read)
    {
        reading = null;
        if (!read.IsCompletedSuccessfully)
        {
            var cause = read.Exception?.InnerException;
            Fail(
                cause switch
                {
                    FileNotFoundException or DirectoryNotFoundException => $"No video file at {Url}.",
                    VideoFormatException format => $"{Url}: {format.Message}",
                    _ => $"{Url} could not be read: {cause?.Message}",
                }
            );
            return;
        }
        video = read.Result;
        texture = new Texture(video.Width, video.Height)
        {
            Name = Path.GetFileName(Url),
            InScreenOrder = FramesInScreenOrder,
        };
        shownPixels = new NativePixels(video.Width, video.Height);
        nextPixels = new NativePixels(video.Width, video.Height);
        MakeScreen();
        if (video.Samples is { Length: > 0 } samples)
        {
            var clip = new SoundClip(Path.GetFileName(Url), samples, video.Channels, video.SampleRate);
            sound = new SceneObject("Sound", Transform).Add<SoundSource>();
            sound.Clip = clip;
            sound.Volume = Volume;
        }
        RequestFrame();
        PrepareCompleted?.Invoke();
        if (playWhenPrepared)
        {
            playWhenPrepared = false;
            Play();
        }
    }

    private void Advance()
    {
        PlaybackTime += Time.UnscaledDelta;
        if (PlaybackTime < video!.Length)
            return;
        if (IsLooping)
        {
            PlaybackTime %= video.Length;
            StartSound();
        }
        else
        {
            PlaybackTime = video.Length;
            IsPlaying = false;
            sound?.Stop();
        }
        LoopPointReached?.Invoke();
    }

    private void StartSound()
    {
        if (sound == null)
            return;
        sound.Stop();
        sound.Position = (float)PlaybackTime;
        if (PlaybackTime < sound.Clip!.Length)
            sound.Play();
    }

    // The frame wanted is decoded when it is not on screen; while it is, the one after it, ahead of its time.
    private void RequestFrame()
    {
        var wanted = (int)Frame;
        if (decoding != null || wanted < 0)
            return;
        var ahead = wanted == ShownFrame;
        var next = ahead ? wanted + 1 : wanted;
        if (nextFrame == next || (ahead && (!IsPlaying || next >= video!.FrameCount)))
            return;
        var (file, pixels, width, height) = (video!.Frame(next), nextPixels!, video.Width, video.Height);
        nextFrame = -1;
        decodingFrame = next;
        var decoded = texture!.InScreenOrder
            ? Task.Run(() => Rendering.Images.DecodePremultipliedInScreenOrder(file.Span, width, height, pixels.Span))
            : Task.Run(() => Rendering.Images.DecodePremultiplied(file.Span, width, height, pixels.Span));
        // A frame that is not due in the next frame, if the frames keep their length, may take the next one too: a
        // host on a stepped clock then waits for it only at that frame's end rather than at this one's, and it is shown
        // no sooner, whether or not it is done before.
        var later = ahead && (long)((PlaybackTime + Time.UnscaledDelta) * video.FrameRate) < next;
        decodingUsableFrom = Time.Frame + (later ? 2 : 1);
        decoding = later ? BackgroundWork.TrackAhead(decoded) : BackgroundWork.Track(decoded);
    }

    private void TakeDecodedFrame()
    {
        if (decoding is not { IsCompleted: true } decoded)
            return;
        decoding = null;
        if (!decoded.IsCompletedSuccessfully || !decoded.Result)
        {
            Stop();
            Fail($"{Url}: frame {decodingFrame} is not a JPEG picture of {video!.Width}x{video.Height}.");
            return;
        }
        (nextFrame, nextUsableFrom) = (decodingFrame, decodingUsableFrom);
    }

    // The frame wanted, or one on the way to it when the decoding has fallen behind; one ahead of its time waits.
    private void ShowNextFrame()
    {
        var wanted = (int)Frame;
        if (
            nextFrame < 0
            || Time.Frame < nextUsableFrom
            || !(nextFrame == wanted || nextFrame < wanted && nextFrame > ShownFrame)
        )
            return;
        texture!.Show(nextPixels!);
        (shownPixels, nextPixels) = (nextPixels, shownPixels);
        ShownFrame = nextFrame;
        nextFrame = -1;
    }

    private void MakeScreen()
    {
        screen = new SceneObject("VideoScreen");
        screenRenderer = screen.Add<SpriteRenderer>();
        screenRenderer.Sprite = new Sprite(texture!);
        // In front of whatever else the camera draws.
        screenRenderer.SortingOrder = short.MaxValue;
        screen.SetActive(false);
    }

    private void PlaceScreen()
    {
        if (screen == null || texture == null)
            return;
        var camera = TargetCamera;
        var visible = camera != null && camera.IsActiveAndEnabled && ShownFrame >= 0 && IsActiveAndEnabled;
        if (screen.ActiveSelf != visible)
            screen.SetActive(visible);
        if (!visible)
            return;
        screen.Layer = FirstLayerSeenBy(camera!);
        var rotation = camera!.Transform.Rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var place = screen.Transform;
        place.Position = camera.Transform.Position + forward * (camera.Near + InFrontOfNearPlane);
        place.Rotation = rotation;
        var height = 2 * camera.OrthographicSize;
        place.LocalScale = new Vector3(height * camera.Aspect / texture.Width, height / texture.Height, 1);
        // The film's frames are opaque: over the whole screen, nothing that the cameras beneath draw would show.
        if (camera.Target is null && camera.PixelRect == new Rect(0, 0, Screen.Width, Screen.Height))
            Rendering.CoverScreen(camera.Depth);
    }

    private static int FirstLayerSeenBy(Camera camera)
    {
        for (var layer = 0; layer < 32; layer++)
            if (camera.Sees(layer))
                return layer;
        return 0;
    }

    private void Fail(string message)
    {
        EngineLog.Warning(message);
        ErrorReceived?.Invoke(message);
    }

    private void Unload()
    {
        if (screen != null && screen.IsAlive())
            screen.Destroy();
        if (sound != null && sound.IsAlive())
            sound.SceneObject.Destroy();
        texture?.Unload();
        shownPixels?.Dispose();
        // The thread that decodes into them may not have finished.
        if (nextPixels is { } pixels)
        {
            if (decoding is { IsCompleted: false } pending)
                pending.ContinueWith(_ => pixels.Dispose(), TaskScheduler.Default);
            else
                pixels.Dispose();
        }
        (screen, screenRenderer, sound, texture, video, reading, decoding) = (null, null, null, null, null, null, null);
        (shownPixels, nextPixels) = (null, null);
        (ShownFrame, decodingFrame, nextFrame, PlaybackTime, IsPlaying) = (-1, -1, -1, 0, false);
    }
}
