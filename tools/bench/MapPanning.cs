using Moravel.Map;
using Orvelind.Desktop;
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
    private const float SettleSeconds = 4f;
    private const float TitleSeconds = 80f;

    /// <summary>
    /// Starts the game on a copy of the late save, lets the garden arrive with its rest's views closed, and gives the
    /// step that pans it a frame. The driver steps the game on its own clock, from now on.
    /// </summary>
    public static Action Stage(GameHost host, ScratchProfile profile)
    {
        SavedGames.CopyInto(SavedGames.Find("late"), profile.Folder);
        var clock = new SteppedClock(Clock.Provider.GetUtcNow());
        Clock.Provider = clock;
        var driver = new GameDriver(host, clock, Console.Error);
        host.StartGame(new LaunchOptions(profile.Folder, Service: null, Size: GameHost.DefaultSize));
        // The title's Start, then the day's task list, which opens by itself, and whatever the garden's rest shows
        // (the events' news, their offers) are tapped away as a player would.
        if (!driver.TryWait(() => ScreenReader.FindTappable("Start") is not null, TitleSeconds))
            throw new InvalidOperationException("The title never came.");
        driver.Tap("Start");
        if (driver.TryWait(() => ScreenReader.FindTappable("LocationHubView/Close") is not null, SettleSeconds))
            driver.Tap("LocationHubView/Close");
        RestUntilVerb.CloseRest(driver, awaited: null);
        MapAreaSceneControllerConsoleCommands.Roam();
        var camera = SceneLoop.FindAll<MapCamera>().First(found => found.CachedCamera != null);
        camera.Transform.Position = default;
        driver.Wait(SettleSeconds);

        var elapsed = 0f;
        // The garden's areas stream in as the view nears them, so the sweep visits several of them.
        return () =>
        {
            elapsed += GameHost.FrameSeconds;
            var along = MathF.Sin(elapsed / SweepSeconds * MathF.Tau);
            camera.Velocity =
                new Vector2(MathF.Cos(elapsed / SweepSeconds * MathF.Tau), 0.5f * along)
                * (Sweep * MathF.Tau / SweepSeconds);
            driver.Step();
        };
    }
}
