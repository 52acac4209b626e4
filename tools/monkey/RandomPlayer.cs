using System.Text.RegularExpressions;
using Fibers;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Input;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Monkey;

/// <summary>Random input from one seed. The stepped clock does the rest, so a seed plays the same run each time.</summary>
public sealed partial class RandomPlayer(GameDriver driver, int seed, int life = 0)
{
    /// <summary>A screen that no input changes for this long of game time has stopped taking input.</summary>
    public static readonly TimeSpan StuckAfter = TimeSpan.FromSeconds(90);

    /// <summary>A frame that takes longer than this on the real clock is a hang.</summary>
    public static readonly TimeSpan HangAfter = TimeSpan.FromSeconds(120);

    private const int ActionsKept = 15;

    // Each start of the game after it quit goes on with numbers of its own, from the same seed.
    private readonly Random random = new(seed * 1000 + life);
    private readonly Queue<string> lastActions = new();
    private readonly HashSet<string> screens = [];
    private int startFrame;
    private int actions;
    private bool serviceDown;

    public IEnumerable<string> LastActions => lastActions;

    public string Summary =>
        $"{actions} actions, {screens.Count} screens, {GameSeconds:0} s of game time{(Quit ? ", then the game quit" : "")}";

    /// <summary>Whether the game quit, by its own button or a dialog, before the time was up.</summary>
    public bool Quit { get; private set; }

    public TimeSpan Played => TimeSpan.FromSeconds(GameSeconds);

    private float GameSeconds => (Time.Frame - startFrame) * GameDriver.FrameSeconds;

    public void Play(TimeSpan length, string? replay = null)
    {
        startFrame = Time.Frame;
        using var watchdog = new HangWatchdog(replay ?? Replay(seed, length), HangAfter);
        var screen = Signature();
        var changedAt = 0f;
        while (GameSeconds < length.TotalSeconds && !Application.QuitRequested)
        {
            var frame = Time.Frame;
            Act();
            actions++;
            if (Time.Frame == frame && !Application.QuitRequested)
                throw new DriverException($"Frames stopped advancing at frame {frame}.");
            var now = Signature();
            screens.Add(now);
            if (now != screen)
                (screen, changedAt) = (now, GameSeconds);
            else if (GameSeconds - changedAt > StuckAfter.TotalSeconds)
                throw new DriverException(
                    $"No input changed the screen for {StuckAfter.TotalSeconds:0} s of game time ({TappableCount()} tappable texts). The screen reads: {screen}\nOpen views: {ScreenReader.OpenViews()}\nRunning routines: {FiberCtrl.ToShortStringStatic()}"
                );
        }
        Quit = Application.QuitRequested;
        if (Quit)
            Note("the game quit");
    }

    public static string Replay(int seed, TimeSpan length) =>
        $"./dev monkey --seed {seed} --minutes {length.TotalMinutes:0.##}";

    private void Act()
    {
        var roll = random.NextDouble();
        if (roll < 0.40)
            TapText();
        else if (roll < 0.55)
            Tap(RandomPoint(), "tap");
        // A tutorial on the board takes taps only where its hand points, which a player sees and a random point misses.
        else if (roll < 0.65)
            Tap(
                PlayLevelVerb.FindBoard() is { } board && PlayLevelVerb.TutorialAwaitsTap(board) is { } pointed
                    ? pointed
                    : RandomPoint(),
                "tap"
            );
        else if (roll < 0.78)
        {
            var (from, to) = (RandomPoint(), RandomPoint());
            var seconds = 0.1f + (float)random.NextDouble() * 0.5f;
            Note($"drag {Pixel(from)} {Pixel(to)} {seconds:0.00}");
            driver.Drag(from, to, seconds);
        }
        else if (roll < 0.84)
        {
            Note("key Escape");
            driver.Press(Key.Escape);
        }
        else if (roll < 0.89)
        {
            var jump = TimeSpan.FromMinutes(random.Next(1, 31));
            Note($"clock +{jump.TotalMinutes:0}m");
            driver.Clock.Advance(jump);
            driver.Step(2);
        }
        // The service goes away and comes back at random moments, as in an outage, with the game believing itself online.
        else if (roll < 0.905 && driver.Host.Service is { } service)
        {
            serviceDown = !serviceDown;
            Note(serviceDown ? "service stop" : "service start");
            service.SetReachable(!serviceDown);
        }
        else
        {
            var seconds = 0.5f + (float)random.NextDouble() * 2.5f;
            Note($"wait {seconds:0.0}");
            driver.Wait(seconds);
        }
        driver.Step(random.Next(2, 12));
    }

    // Random points rarely land on a button, so most taps aim at what the screen shows: its texts and what takes taps.
    private void TapText()
    {
        var colliders = SceneLoop
            .FindAll<BoxCollider>()
            .Where(collider => collider.IsActiveAndEnabled)
            .Select(collider =>
                ScreenReader.Locate(collider.SceneObject.Name, collider.SceneObject, collider.Bounds.Center)
            )
            .OfType<ScreenTarget>();
        var targets = ScreenReader.Texts().Concat(colliders).Where(target => target.Obstacle() is null).ToList();
        if (targets.Count == 0)
        {
            Tap(RandomPoint(), "tap");
            return;
        }
        var target = targets[random.Next(targets.Count)];
        Tap(target.Point, $"tap '{target.Name}' at");
    }

    private void Tap(Vector2 point, string what)
    {
        Note($"{what} {Pixel(point)}");
        driver.Tap(point);
    }

    private Vector2 RandomPoint() =>
        new((float)random.NextDouble() * Screen.Size.X, (float)random.NextDouble() * Screen.Size.Y);

    private static string Pixel(Vector2 point)
    {
        var pixel = ScreenReader.Flip(point);
        return $"{pixel.X:0} {pixel.Y:0}";
    }

    private void Note(string action)
    {
        lastActions.Enqueue($"{GameSeconds, 6:0.0}s {action}");
        if (lastActions.Count > ActionsKept)
            lastActions.Dequeue();
    }

    private static int TappableCount() => ScreenReader.Texts().Count(text => text.Obstacle() is null);

    // What the screen says, without its numbers, so that a countdown alone is no change.
    private static string Signature() =>
        Digits().Replace(string.Join(" | ", ScreenReader.Texts().Select(text => text.Name)), "#");

    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits();
}
