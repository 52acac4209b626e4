using Moravel.Map;
using Orvelind.Desktop;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Bench;

/// <summary>The real garden as the home screen, with its areas, walkers, lamps and light passes, panned to and fro.</summary>
public static class MapPanning
{
    private const float Sweep = 700f;
    private const float SweepSeconds = 4f;
    private const int SettleFrames = 240;

    /// <summary>Starts the game on a profile of its own, lets the garden arrive, and gives the step that pans it a frame.</summary>
    public static Action Stage(GameHost host, ScratchProfile profile)
    {
        host.StartGame(new LaunchOptions(profile.Folder, Service: null, Size: GameHost.DefaultSize));
        MapCamera? camera = null;
        for (var frame = 0; frame < SettleFrames || camera == null; frame++)
        {
            host.Step();
            BackgroundWork.Settle(TimeSpan.FromSeconds(5));
            camera ??= SceneLoop.FindAll<MapCamera>().FirstOrDefault(found => found.CachedCamera != null);
            if (frame > 20 * SettleFrames)
                throw new InvalidOperationException("The garden never arrived.");
        }
        var (home, elapsed) = (camera.Position, 0f);
        // The garden's areas stream in as the view nears them, so the sweep visits several of them.
        return () =>
        {
            elapsed += GameHost.FrameSeconds;
            var along = MathF.Sin(elapsed / SweepSeconds * MathF.Tau);
            camera.Velocity =
                new Vector2(MathF.Cos(elapsed / SweepSeconds * MathF.Tau), 0.5f * along)
                * (Sweep * MathF.Tau / SweepSeconds);
            host.Step();
            BackgroundWork.Settle(TimeSpan.FromSeconds(5));
        };
    }
}
