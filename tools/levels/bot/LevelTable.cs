using System.Diagnostics;
using ECS;
using Match3.Logic;
using Match3.Visuals;
using static Match3.Logic.LevelSimulationBase;

namespace Orvelind.Tools.Levels;

/// <summary>How one attempt went.</summary>
public sealed record Attempt(List<Point> Taps, bool IsWon, bool IsStuck, int Coins, string? Fault);

/// <summary>One level on a simulation of its own, at which the bot makes attempt after attempt.</summary>
public sealed class LevelTable
{
    private readonly ListedLevel listed;
    private readonly LevelSimulationBlast simulation = new(new LevelSimulationData(), new LevelSimulationEvents());

    public LevelTable(ListedLevel listed)
    {
        this.listed = listed;
        InitializationFlags = LevelSimulationInitFlags.Runtime;
        simulation.Initialize(Catalogue);
        simulation.PieceCreated += piece => KindsSeen.Add(piece.Require<Identifiable>().Id);
    }

    public static EntityTemplateDatabase Catalogue =>
        Resources.Load<EntityTemplateDatabase>(EntityTemplateDatabase.ResourcePath)
        ?? throw new FileNotFoundException("The content has no piece database.");

    public HashSet<string> KindsSeen { get; } = [];

    /// <summary>Runs only while the rules work on a tap.</summary>
    public Stopwatch RulesClock { get; } = new();

    /// <summary>Follows the tutorial's finger and then the bot, checking the board after every tap.</summary>
    public Attempt Play(int seed, int moves)
    {
        var bot = new Bot(seed);
        var guided =
            listed.Level.tutorial?.steps.FindAll(step => step.dismissType == TutorialDismissType.TapCluster) ?? [];
        List<Point> taps = [];
        Start(seed, moves);
        var result = simulation.GetResult();
        var fault = BoardInvariants.FindFault(simulation);
        while (fault is null && result == SimulationResult.Running && taps.Count < moves)
        {
            if ((guided.ElementAtOrDefault(taps.Count)?.fingerLocation ?? bot.ChooseTap(simulation)) is not { } tap)
            {
                fault = "nothing can be tapped, yet the level goes on";
                break;
            }
            taps.Add(tap);
            var turns = simulation.TurnCounter;
            result = Tap(tap, moves - taps.Count);
            fault =
                simulation.TurnCounter == turns
                    ? $"the tap at {tap} was no move"
                    : BoardInvariants.FindFault(simulation);
        }
        return new Attempt(
            taps,
            IsWon: result == SimulationResult.GoalComplete,
            IsStuck: result == SimulationResult.NoPossibleMatches,
            simulation.CollectableRewardsSystem.RewardsCollected.Values.Sum(),
            fault is null ? null : $"seed {seed}, move {taps.Count}: {fault}"
        );
    }

    /// <summary>Whether the attempt just played ends on the same board as a retry and on a new simulation.</summary>
    public bool Repeats(int seed, List<Point> taps)
    {
        var board = simulation.GetState();
        return board.SequenceEqual(Replay(seed, taps))
            && board.SequenceEqual(new LevelTable(listed).Replay(seed, taps));
    }

    private List<EntityType> Replay(int seed, List<Point> taps)
    {
        Start(seed, taps.Count);
        foreach (var (index, tap) in taps.Index())
            Tap(tap, taps.Count - index - 1);
        return simulation.GetState();
    }

    private void Start(int seed, int moves)
    {
        // Tulips and rainbow flowers draw from the shared generator, which the level's seed does not reach.
        SharedRandom.Seed(seed);
        var level = listed.Level;
        simulation.World.Clear();
        simulation.LoadLevel(
            level,
            level.difficulty,
            level.Seed == Level.NoSeed ? seed : level.Seed,
            listed.MaxMatchGroupSize
        );
        simulation.Step(0);
        simulation.UpdateMovesLeft(moves);
    }

    private SimulationResult Tap(Point point, int movesLeft)
    {
        simulation.UpdateMovesLeft(movesLeft);
        RulesClock.Start();
        var result = simulation.Simulate(point);
        RulesClock.Stop();
        return result;
    }
}
