using Orvelind.Engine.Video;
using SkiaSharp;

namespace Orvelind.Tools.Content;

/// <summary>
/// Films the ads' videos from their pictures: the picture drifts slowly closer from a fade-in, the game's icon pops
/// in over it, a little tune in C major plays under it, and the whole is written as MP4 (Motion-JPEG and PCM) for the
/// engine's file video player. The house ad, which the local ad network plays, goes beside the game's resources; the
/// sister games' videos, pictures and icons go to the files that the service's ad server names.
/// </summary>
public sealed class AdVideosGenerator : IGenerator
{
    public const int FramesPerSecond = 30;
    public const int SampleRate = 22050;
    private const int JpegQuality = 70;

    /// <summary>What is filmed: the pictures' folder, the file written, its size and its length.</summary>
    private static readonly (string Folder, string Output, int Width, int Height, float Seconds)[] Films =
    [
        ("HouseAd", "videos/house-ad.mp4", 360, 640, 8),
        ("HouseAd", Served + "lantern-reef", 360, 640, 8),
        ("SisterGames/PebblePost", Served + "pebble-post", 360, 640, 8),
        ("SisterGames/KettleAndCrumb", Served + "kettle-and-crumb", 360, 640, 8),
    ];

    /// <summary>The sister games' files of the service's ad server: its video, picture and icon, under their game's id.</summary>
    private const string Served = "service/files/crosspromotion/";

    public int Order => 110;

    public void Generate(ContentBuild build)
    {
        var films = Films
            .Select(film => new Filmed(film, Png(build, film.Folder + "/Portrait"), Png(build, film.Folder + "/Icon")))
            .Where(film => film.Picture != null && film.Icon != null)
            .ToList();
        // A film is drawn and encoded frame by frame on one thread, so the films are made side by side, each once.
        var videos = films
            .DistinctBy(film => film.Key)
            .ToList()
            .AsParallel()
            .Select(film => (film.Key, Video: build.Cache.Get(film.Key, film.Make)))
            .ToDictionary(film => film.Key, film => film.Video);
        foreach (var film in films)
        {
            var (output, video) = (film.What.Output, videos[film.Key]);
            if (!output.StartsWith(Served, StringComparison.Ordinal))
            {
                OutputFile.Write(Path.Combine(build.Options.Output, output), video);
                continue;
            }
            OutputFile.Write(Path.Combine(build.Options.Output, output + "-portrait.mp4"), video);
            OutputFile.Write(Path.Combine(build.Options.Output, output + "-portrait.png"), film.Picture!);
            OutputFile.Write(Path.Combine(build.Options.Output, output + "-icon.png"), film.Icon!);
        }
    }

    /// <summary>A film to make, with its picture and icon, and what the build cache keeps it under.</summary>
    private sealed record Filmed(
        (string Folder, string Output, int Width, int Height, float Seconds) What,
        byte[]? Picture,
        byte[]? Icon
    )
    {
        public string Key =>
            $"{BuildCache.Hash(Convert.ToBase64String(Picture!))}{BuildCache.Hash(Convert.ToBase64String(Icon!))}{What.Width}x{What.Height}@{What.Seconds}v1";

        public byte[] Make() => Film(Picture!, Icon!, What.Width, What.Height, What.Seconds, What.Folder);
    }

    private static byte[]? Png(ContentBuild build, string suffix) =>
        build
            .Resources.Where(resource =>
                resource.Root is TextAsset && resource.Path.EndsWith(suffix, StringComparison.OrdinalIgnoreCase)
            )
            .Select(resource => ((TextAsset)resource.Root).Bytes)
            .FirstOrDefault();

    public static byte[] Film(byte[] picturePng, byte[] iconPng, int width, int height, float seconds, string seed)
    {
        using var picture = SKBitmap.Decode(picturePng);
        using var icon = SKBitmap.Decode(iconPng);
        var frameCount = (int)(seconds * FramesPerSecond);
        var frames = new byte[frameCount][];
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var paint = new SKPaint { IsAntialias = true };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        for (var frame = 0; frame < frameCount; frame++)
        {
            var t = frame / (float)FramesPerSecond;
            var share = t / seconds;
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Black);
            // The picture fills the frame and comes 12% closer over the film, drifting up a little.
            var cover = Math.Max(width / (float)picture.Width, height / (float)picture.Height) * (1 + 0.12f * share);
            var (w, h) = (picture.Width * cover, picture.Height * cover);
            var picked = SKRect.Create((width - w) / 2, (height - h) / 2 - 14 * share, w, h);
            using (var image = SKImage.FromBitmap(picture))
                canvas.DrawImage(image, picked, sampling, paint);
            // The icon pops in after a second and bobs.
            if (t > 1)
            {
                var pop = Math.Min(1, (t - 1) / 0.35f);
                var size = width * 0.32f * (pop < 1 ? 1.15f * pop : 1 + 0.03f * MathF.Sin(t * 3));
                var at = SKRect.Create((width - size) / 2, height * 0.72f - size / 2, size, size);
                using var image = SKImage.FromBitmap(icon);
                canvas.DrawImage(image, at, sampling, paint);
            }
            var fade = Math.Clamp(Math.Min(t / 0.5f, (seconds - t) / 0.4f), 0, 1);
            if (fade < 1)
                using (var dark = new SKPaint { Color = SKColors.Black.WithAlpha((byte)(255 * (1 - fade))) })
                    canvas.DrawRect(0, 0, width, height, dark);
            using var snapshot = surface.Snapshot();
            using var jpeg = snapshot.Encode(SKEncodedImageFormat.Jpeg, JpegQuality);
            frames[frame] = jpeg.ToArray();
        }
        return Mp4Writer.Write(width, height, FramesPerSecond, frames, Tune(seconds, seed), 1, SampleRate);
    }

    /// <summary>A bright tune on the notes of C major, a bar a second, over a soft bass: the same for the same seed.</summary>
    public static short[] Tune(float seconds, string seed)
    {
        int[] scale = [0, 2, 4, 7, 9, 12, 14, 16];
        var samples = new short[(int)(seconds * SampleRate)];
        var random = new System.Random(StableHash.Of(seed));
        const float noteSeconds = 0.25f;
        var notes = (int)(seconds / noteSeconds);
        for (var note = 0; note < notes; note++)
        {
            var semitones = scale[random.Next(scale.Length)];
            var frequency = 523.25 * Math.Pow(2, semitones / 12.0);
            var bass = 130.81 * Math.Pow(2, scale[note / 4 % 4 * 2 % scale.Length] / 12.0);
            var start = (int)(note * noteSeconds * SampleRate);
            var length = (int)(noteSeconds * SampleRate);
            for (var i = 0; i < length && start + i < samples.Length; i++)
            {
                var time = i / (double)SampleRate;
                var envelope = Math.Exp(-time * 9) * Math.Min(1, time * 400);
                var fadeOut = Math.Clamp((seconds - (start + i) / (double)SampleRate) / 0.4, 0, 1);
                var value =
                    0.32 * envelope * Math.Sin(2 * Math.PI * frequency * time)
                    + 0.12 * envelope * Math.Sin(4 * Math.PI * frequency * time)
                    + 0.14 * Math.Sin(2 * Math.PI * bass * time) * Math.Min(1, time * 50);
                samples[start + i] = (short)(Math.Clamp(value * fadeOut, -1, 1) * 28000);
            }
        }
        return samples;
    }
}
