using System.Diagnostics;
using System.Globalization;
using Corvane;
using CorvaneModules.RuntimeConsole;
using CorvaneModules.RurezeStory;
using Orvelind.Desktop;
using Orvelind.Tools.Driver;
using Orvelind.Tools.Monkey;

namespace Orvelind.Tools.Kills;

/// <summary>What the player holds, as far as a kill must not take it back.</summary>
public sealed record Holdings(int Levels, int Chapter, int Tasks, int Coins, int Stars)
{
    public static Holdings? Read()
    {
        if (
            DefaultCommandHandlers.MainProgressionModel is not { } levels
            || DefaultCommandHandlers.InventoryManager is not { } inventory
            || DefaultCommandHandlers.StoryProgressCheaterFactory?.Build(StorylineDatabase.Main)
                is not StoryProgressCheater story
        )
            return null;
        var state = story.State;
        return new(
            levels.Progress,
            state.CurrentChapter,
            state.TaskStates.Values.Count(value => value == (int)TaskState.Completed),
            inventory.Coins,
            inventory.GetAmount(new InventoryItem(InventoryItem.Star))
        );
    }

    public override string ToString() => $"{Levels} {Chapter} {Tasks} {Coins} {Stars}";

    public static Holdings Parse(string text) =>
        text.Split(' ').Select(int.Parse).ToArray() is [var a, var b, var c, var d, var e]
            ? new(a, b, c, d, e)
            : throw new FormatException(text);

    /// <summary>Progress in the story: a new chapter starts its tasks from none.</summary>
    public long Story => (long)Chapter * 1000 + Tasks;
}

/// <summary>One start of the game in a kill loop: checks what it loaded, plays, and is killed at a random moment.</summary>
public static class KillLife
{
    // What the game held this long before a kill must be on disk; what changed later may be lost.
    private const float SavedWithinSeconds = 5;
    private const int HeartbeatFrames = 30;
    private const string HistoryFileName = "kills-history.txt";

    public static int Run(LaunchOptions options, int seed, int life)
    {
        var random = new Random(seed * 7919 + life);
        var profile = options.Profile!;
        var history = Path.Combine(profile, HistoryFileName);
        var earlier = File.Exists(history) ? File.ReadAllLines(history) : [];
        // A third of the kills fall at any moment of the real clock, in the middle of a frame, a boot or a save.
        var anyMoment = random.NextDouble() < 0.35;
        var killFrame = random.Next(20, 4000);
        var plan = random.NextDouble();
        // Half of the other starts also die at the first named moment inside a purchase or a claim that they pass.
        var aimed = !anyMoment && random.NextDouble() < 0.5;
        Console.WriteLine(
            $"kills: start {life}, {(anyMoment ? "killed at any moment" : $"killed at frame {killFrame}{(aimed ? " or inside a purchase or claim" : "")}")}, "
                + (
                    plan < 0.45 ? "playing the story"
                    : plan < 0.7 ? "playing levels"
                    : "the monkey plays"
                )
        );
        if (aimed)
            CrashSteps.Reached += step =>
            {
                Console.WriteLine($"kills: start {life} killed at {step}");
                Die();
            };
        using var timer = anyMoment ? new Timer(_ => Die(), null, random.Next(200, 30_000), Timeout.Infinite) : null;

        return DrivenGame.Run(
            options,
            seed,
            driver =>
            {
                var startFrame = Time.Frame;
                Holdings? last = null;
                driver.Stepped += _ =>
                {
                    var frame = Time.Frame - startFrame;
                    var now = Holdings.Read();
                    if (now is not null && (now != last || frame % HeartbeatFrames == 0))
                    {
                        if (last is null)
                            Check(earlier, now);
                        last = now;
                        File.AppendAllText(history, $"{life} {frame} {now}\n");
                        File.WriteAllText(
                            Path.Combine(profile, DrivenGame.ClockFileName),
                            driver.Clock.GetUtcNow().ToString("O")
                        );
                    }
                    if (!anyMoment && frame >= killFrame)
                        Die();
                };
                driver.TryWait(() => ScreenReader.FindTappable("Start") is not null, 20);
                if (ScreenReader.FindTappable("Start") is not null)
                    driver.Tap("Start");
                if (plan < 0.45)
                    new ScriptRunner(driver).Run("kills", new StringReader("play-story All levels done!"));
                else if (plan < 0.7)
                    new ScriptRunner(driver).Run("kills", new StringReader("play-story Day 7"));
                else
                    new RandomPlayer(driver, seed, life).Play(TimeSpan.FromMinutes(3));
            }
        );
    }

    // As the system kills a process: no handler runs, no buffer is flushed.
    private static void Die() => Process.GetCurrentProcess().Kill();

    /// <summary>Fails when the start loaded less than the player held at any moment of the last seconds before the kill, or more than ever.</summary>
    public static void Check(string[] earlier, Holdings loaded)
    {
        var lines = earlier.Select(line => line.Split(' ', 3)).ToList();
        if (lines.Count == 0)
            return;
        var lastLife = lines[^1][0];
        var lastFrame = int.Parse(lines[^1][1], CultureInfo.InvariantCulture);
        // What the player held at some moment of the last seconds before the kill: the lines written in them, and the
        // line before them, which says what was held as they began.
        var windowStart = lastFrame - SavedWithinSeconds / GameDriver.FrameSeconds;
        var first = lines.FindIndex(parts =>
            parts[0] == lastLife && int.Parse(parts[1], CultureInfo.InvariantCulture) >= windowStart
        );
        var window = lines
            .Skip(first > 0 && lines[first - 1][0] == lastLife ? first - 1 : first)
            .Select(parts => Holdings.Parse(parts[2]))
            .ToList();
        var ever = lines.Select(parts => Holdings.Parse(parts[2])).ToList();
        List<string> lost = [];
        Compare("levels won", held => held.Levels);
        Compare("story tasks", held => held.Story);
        Compare("coins", held => held.Coins);
        Compare("stars", held => held.Stars);
        if (lost.Count > 0)
            throw new DriverException($"After the kill of start {lastLife} the game loaded {string.Join(", ", lost)}.");

        // Less than the last seconds held is progress lost. More can be a spend not yet saved (nothing is written during
        // a level), but never more than the player ever held.
        void Compare(string what, Func<Holdings, long> amount)
        {
            var value = amount(loaded);
            var least = window.Min(amount);
            var most = ever.Max(amount);
            if (value < least)
                lost.Add($"{value} {what}, fewer than the {least} held {SavedWithinSeconds:0} s before the kill");
            else if (value > most)
                lost.Add($"{value} {what}, more than the {most} ever held");
        }
    }
}
