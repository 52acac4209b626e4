using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.BeginnersLuck;

/// <summary>The last medal change, kept for the level-completed view to animate, and whether the last level started was won.</summary>
public interface IBeginnersLuckDeferredVisualData
{
    bool HasProgress();

    int GetProgress();

    void ConsumeProgress();

    int GetPreviousProgress();

    void ConsumePreviousProgress();

    bool GetCompletedLastLevelStarted();
}

/// <summary>Holds at most one medal change, until the level-completed step has animated it; -1 is none.</summary>
public sealed class BeginnersLuckDeferredVisualData : IBeginnersLuckDeferredVisualData
{
    private int progress = -1;
    private int previousProgress = -1;
    private bool completedLastLevelStarted;

    public BeginnersLuckDeferredVisualData(IBeginnersLuckProgression progression, IPlayFlowEvents playFlowEvents)
    {
        progression.Progressed += (previous, current) => (previousProgress, progress) = (previous, current);
        progression.LevelEnded += completed => completedLastLevelStarted = completed;
        playFlowEvents.PlayFlowCreated += _ => completedLastLevelStarted = false;
    }

    public bool HasProgress() => progress >= 0;

    public int GetProgress() => progress;

    public void ConsumeProgress() => progress = -1;

    public int GetPreviousProgress() => previousProgress;

    public void ConsumePreviousProgress() => previousProgress = -1;

    public bool GetCompletedLastLevelStarted() => completedLastLevelStarted;
}
