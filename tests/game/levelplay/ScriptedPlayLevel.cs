/*
 * Stands in for a real board in play-flow tests, acting both as the level and as the factory that
 * hands it out. A test queues endings and sets the continue count first; the flow then drives the
 * methods, and those that mark a stage add a word to one shared list, from which the order can be
 * read. The stats belong to the current attempt and are replaced when the next one starts.
 */
using CorvaneModules.GameCore.PlayLevel;

namespace CorvaneModules.PuzzleCore.LevelPlaying.Tests;

/// <summary>A board that ends each stretch of play as scripted, and is lost once the script has run out.</summary>
public sealed class ScriptedPlayLevel : IPlayLevel, IPlayLevelImplementationFactory
{
    public event Action<int>? MovesUsed;

    public List<string> Calls { get; } = [];
    public Queue<(LevelEndResult End, int Moves)> Script { get; } = [];
    public int Continues { get; set; }
    public List<BoosterInfo> Boosters { get; } = [];
    public LevelPlayedInfo Stats { get; private set; } = new();
    public IPlayFlowContext? Context { get; private set; }

    public IPlayLevel CreatePlayLevelImplementor() => this;

    public LevelInformation GetLevelInformation() => new(IsTutorial: false, "Default", TotalGoalPieces: 10);

    public void Initialize(ILevelProxy levelProxy, IPlayFlowContext playFlowContext) => Context = playFlowContext;

    public ILevelStartInfo CreateLevelStartInfo() => new LevelStartInfo();

    public List<BoosterInfo> GetBoosterInfo() => Boosters;

    public void CreateViews(ILevelStartInfo levelStartInfo) => Calls.Add("show");

    public void DestroyViews() => Calls.Add("hide");

    public LevelAttemptInfo StartAttempt()
    {
        Calls.Add("start");
        Stats = new();
        return new(0);
    }

    /// <summary>
    /// The moves are counted and reported in the first step, before the yield, and the ending is
    /// written only in the second. Stopping between the two leaves an attempt with moves made and
    /// no result.
    /// </summary>
    public IEnumerator PlayUntilImmediateEndState(EnumeratorResult<LevelEndResult> outEndState)
    {
        Calls.Add("play");
        var (end, moves) = Script.TryDequeue(out var next) ? next : (new(LevelEndState.Failed), 1);
        for (var move = 0; move < moves; move++)
        {
            Stats.MovesUsed++;
            MovesUsed?.Invoke(Stats.MovesUsed);
        }
        yield return null;
        outEndState.value = end;
    }

    public IEnumerator RunContinueFlow(EnumeratorResult<bool> outDidContinue)
    {
        Calls.Add("offer");
        // The count drops on a refusal too: from 1 the answers are true, then false, leaving -1.
        outDidContinue.value = Continues-- > 0;
        yield break;
    }

    public IEnumerator ShowOutOfLivesView(EnumeratorResult<bool> outDidCancel)
    {
        Calls.Add("lives");
        outDidCancel.value = true;
        yield break;
    }

    public ILevelSessionStats GetStats() => Stats;

    public ILevelSessionStats ConcludeAttemptAndGetStats()
    {
        Calls.Add("conclude");
        return Stats;
    }
}
