using CorvaneModules.MainLevels;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>The main progress as level help reads it: the 0-based index of the level to beat next.</summary>
public interface ILevelProgressState
{
    int GetProgress();

    /// <summary>Only a claimed help moves it.</summary>
    void SetProgress(int progress);

    bool HasPassedProgress(int progress);

    bool HasReachedMaxProgress();
}

/// <inheritdoc/>
public sealed class LevelProgressState(IMainProgressionModelWriter mainProgression, IMainLevelsManager mainLevels)
    : ILevelProgressState
{
    public int GetProgress() => mainProgression.Progress;

    public void SetProgress(int progress) => mainProgression.Progress = progress;

    public bool HasPassedProgress(int progress) => progress < GetProgress();

    public bool HasReachedMaxProgress() => mainLevels.MaxAvailableLevel < GetProgress();
}
