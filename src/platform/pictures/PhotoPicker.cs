using System.Collections.Concurrent;
using Orvelind.Engine.Graphics;

namespace Orvelind.Platform;

/// <summary>
/// The album picker of a phone, as the desktop answers for it: the system's open-file dialog for pictures. What the
/// player chose is copied into the profile's cache before anyone sees it, so that scaling it never touches the
/// player's own file; its events come on the main thread, at the end of a frame.
/// </summary>
public sealed class PhotoPicker
{
    public const string CacheFolder = "PickedPictures";
    public static readonly IReadOnlyList<string> Extensions = ["png", "jpg", "jpeg"];

    private readonly ConcurrentQueue<string?> answers = [];
    private bool listening;

    /// <summary>The copy of the chosen picture, in the profile's cache.</summary>
    public event Action<string>? PhotoChosen;

    public event Action? PhotoCancelled;

    public void PromptForPhotoFromAlbum(string requestName)
    {
        if (!listening)
        {
            listening = true;
            SceneLoop.FrameEnded += Deliver;
        }
        Application.Shell.PickFile("Choose a picture", Extensions, answers.Enqueue);
        EngineLog.Info($"The picture picker opened for {requestName}.");
    }

    /// <summary>Width and height of a picture file; zero for a file that is not a picture.</summary>
    public static (int Width, int Height) GetImageSize(string path) =>
        Read(path) is { } picture ? (picture.Width, picture.Height) : (0, 0);

    /// <summary>Scales a picture file of the cache in place by a factor below 1, saving it as PNG.</summary>
    public static void ScaleImage(string path, float factor)
    {
        if (factor >= 1 || Read(path) is not { } picture)
            return;
        var scaled = Shrink(
            picture,
            Math.Max(1, (int)MathF.Round(picture.Width * factor)),
            Math.Max(1, (int)MathF.Round(picture.Height * factor))
        );
        File.WriteAllBytes(path, Rendering.Images.EncodePng(scaled));
    }

    /// <summary>The picture of a file as a texture that keeps its pixels; null for a file that is not a picture.</summary>
    public static Texture? LoadImageAsTexture(string path) => Read(path) is { } picture ? new Texture(picture) : null;

    /// <summary>Each pixel of the smaller picture is the mean of the source pixels that it covers.</summary>
    public static Picture Shrink(Picture source, int width, int height)
    {
        var result = new Picture(width, height);
        for (var y = 0; y < height; y++)
        {
            var (top, bottom) = (
                y * source.Height / height,
                Math.Max(y * source.Height / height + 1, (y + 1) * source.Height / height)
            );
            for (var x = 0; x < width; x++)
            {
                var (left, right) = (
                    x * source.Width / width,
                    Math.Max(x * source.Width / width + 1, (x + 1) * source.Width / width)
                );
                long r = 0,
                    g = 0,
                    b = 0,
                    a = 0;
                for (var sy = top; sy < bottom; sy++)
                for (var sx = left; sx < right; sx++)
                {
                    var pixel = source[sx, sy];
                    (r, g, b, a) = (r + pixel.R, g + pixel.G, b + pixel.B, a + pixel.A);
                }
                var count = (right - left) * (bottom - top);
                result[x, y] = new Color32((byte)(r / count), (byte)(g / count), (byte)(b / count), (byte)(a / count));
            }
        }
        return result;
    }

    private static Picture? Read(string path)
    {
        try
        {
            return Rendering.Images.Decode(File.ReadAllBytes(path));
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void Deliver()
    {
        while (answers.TryDequeue(out var chosen))
        {
            if (chosen is not null && CopyIntoCache(chosen) is { } copy)
                PhotoChosen?.Invoke(copy);
            else
                PhotoCancelled?.Invoke();
        }
    }

    private static string? CopyIntoCache(string chosen)
    {
        var folder = Path.Combine(Application.CachePath, CacheFolder);
        var copy = Path.Combine(
            folder,
            Path.GetFileNameWithoutExtension(chosen) + Path.GetExtension(chosen).ToLowerInvariant()
        );
        try
        {
            Directory.CreateDirectory(folder);
            File.Copy(chosen, copy, overwrite: true);
            return copy;
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The chosen picture could not be read: {unreadable.Message}");
            return null;
        }
    }
}
