using Moravel.Map;
using Orvelind.Desktop;
using Orvelind.Engine.Input;
using Orvelind.Tools.Driver;
using Orvelind.Tools.Monkey;

namespace Orvelind.Tools.Bench;

/// <summary>
/// The restored garden as the home screen of a player on the last day, with its areas, walkers, lamps and light passes,
/// panned to and fro over the middle of the map, where most areas meet.
/// </summary>
public static class MapPanning
{
    private const float Sweep = 700f;
    private const float SweepSeconds = 4f;
    private const int SettleFrames = 240;
    private const int MostFrames = 20 * SettleFrames;

    /// <summary>Starts the game on a copy of the late save, lets the garden arrive, and gives the step that pans it a frame.</summary>
    public static Action Stage(GameHost host, ScratchProfile profile)
    {
        SavedGames.CopyInto(SavedGames.Find("late"), profile.Folder);
        host.StartGame(new LaunchOptions(profile.Folder, Service: null, Size: GameHost.DefaultSize));
        // The title's Start, then the day's task list, which opens by itself, are tapped away as a player would.
        if (!TapWhenShown(host, "Start", MostFrames))
            throw new InvalidOperationException("The title never came.");
        TapWhenShown(host, "LocationHubView/Close", SettleFrames);
        for (var frame = 0; ScreenReader.FindTappable("Play") is null; frame++)
            Step(host, frame);
        MapAreaSceneControllerConsoleCommands.Roam();
        var camera = SceneLoop.FindAll<MapCamera>().First(found => found.CachedCamera != null);
        camera.Transform.Position = default;
        for (var frame = 0; frame < SettleFrames; frame++)
            Step(host);

        var elapsed = 0f;
        // The garden's areas stream in as the view nears them, so the sweep visits several of them.
        return () =>
        {
            elapsed += GameHost.FrameSeconds;
            var along = MathF.Sin(elapsed / SweepSeconds * MathF.Tau);
            camera.Velocity =
                new Vector2(MathF.Cos(elapsed / SweepSeconds * MathF.Tau), 0.5f * along)
                * (Sweep * MathF.Tau / SweepSeconds);
            Step(host);
        };
    }

    /// <summary>Steps until a button shows, up to a number of frames, and taps it: a press in one frame, the release in the next.</summary>
    private static bool TapWhenShown(GameHost host, string name, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            if (ScreenReader.FindTappable(name) is { } button)
            {
                InputQueue.Move(button.Point);
                InputQueue.Press(button.Point);
                Step(host);
                InputQueue.Release(button.Point);
                Step(host);
                return true;
            }
            Step(host);
        }
        return false;
    }

    private static void Step(GameHost host, int frame)
    {
        if (frame > MostFrames)
            throw new InvalidOperationException("The garden never arrived.");
        Step(host);
    }

    private static void Step(GameHost host)
    {
        host.Step();
        BackgroundWork.Settle(TimeSpan.FromSeconds(5));
    }
}
