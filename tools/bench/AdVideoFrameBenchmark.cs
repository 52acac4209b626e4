using Orvelind.Platform.Ads;
using Orvelind.Tools.Content;
using Orvelind.Tools.Driver;
using SkiaSharp;

namespace Orvelind.Tools.Bench;

/// <summary>
/// The slowest frames, one in a hundred, while the local ad network's rewarded video plays over the garden: a film of
/// 540x960 at 30 frames a second, decoded and drawn in a window on the software rasteriser that a machine without a
/// GPU lends it (best of three rounds).
/// </summary>
public sealed class AdVideoFrameBenchmark : IBenchmark
{
    private const int Width = 540;
    private const int Height = 960;
    private const float FilmSeconds = 20;
    private const int WarmUpFrames = 30;
    private const int Rounds = 3;
    private const int FramesPerRound = 300;

    public string Name => "ad_video_frame_ms_p99";

    public bool NeedsDisplay => true;

    public double Measure()
    {
        // Over the garden of a player at level 30 at the default schedule's busiest hour, its events running beside
        // the film and their news read.
        var (moment, _) = BusiestHour.Ahead(Name);
        using var profile = new ScratchProfile();
        var film = Path.Combine(profile.Folder, "bench-ad.mp4");
        File.WriteAllBytes(film, AdVideosGenerator.Film(Picture(), Icon(), Width, Height, FilmSeconds, "bench"));
        return PlayedGame.MeasureDrawn(
            profile,
            driver =>
            {
                PlayedGame.Run(driver, PlayedGame.ToTheGarden + "\nconsole GotoLevel 30\nwait 2\nrest-out\nwait 3");

                var network = new LocalAdNetwork { VideoPath = film, Forced = LocalAdOutcome.Fill };
                var ad = network.CreateRewardedAd(LocalAdNetwork.KnownAdUnits[1]);
                var closed = false;
                ad.OnAdClosed += (_, _) => closed = true;
                ad.LoadAd(new AdRequest.Builder().Build());
                driver.WaitUntil(ad.IsLoaded, "the local network's ad to load");
                ad.Show();
                driver.Step(WarmUpFrames);
                // The best round is the one that other processes on the machine disturbed least.
                return Enumerable.Range(0, Rounds).Min(_ => Round(driver, () => closed));
            },
            moment
        );
    }

    private static double Round(GameDriver driver, Func<bool> closed)
    {
        var times = PlayedGame.FrameTimes(driver, () => driver.Step(FramesPerRound));
        if (closed())
            throw new InvalidOperationException("The ad closed before its frames were timed.");
        return PlayedGame.Percentile99(times);
    }

    /// <summary>A garden-coloured picture with detail enough that its frames compress as a real film's would.</summary>
    private static byte[] Picture()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        using (
            var sky = new SKPaint
            {
                Shader = SKShader.CreateLinearGradient(
                    new SKPoint(0, 0),
                    new SKPoint(0, Height),
                    [new SKColor(0x4F, 0xB3, 0xE8), new SKColor(0x6C, 0xBF, 0x3F)],
                    SKShaderTileMode.Clamp
                ),
            }
        )
            canvas.DrawRect(0, 0, Width, Height, sky);
        var random = new System.Random(7);
        using var leaf = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 400; i++)
        {
            leaf.Color = new SKColor(
                (byte)random.Next(40, 120),
                (byte)random.Next(120, 220),
                (byte)random.Next(30, 90)
            );
            canvas.DrawCircle(random.Next(Width), random.Next(Height / 3, Height), random.Next(6, 40), leaf);
        }
        return Png(surface);
    }

    private static byte[] Icon()
    {
        using var surface = SKSurface.Create(new SKImageInfo(256, 256));
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xC9, 0x3C) };
        surface.Canvas.DrawRoundRect(16, 16, 224, 224, 48, 48, paint);
        return Png(surface);
    }

    private static byte[] Png(SKSurface surface)
    {
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
