using CorvaneModules.GameCore.PlayLevel;

namespace CorvaneModules.MainLevels;

/// <summary>How far the player has come in the main levels, and how far they go.</summary>
public interface IMainLevels
{
    /// <summary>The index of the last level that can be played.</summary>
    int MaxAvailableLevel { get; }

    int GetFarthestUnlockedLevelIndex();

    int GetHumanNumberFromLevelIndex(int levelIndex);
}

/// <summary>Starts main levels and decides what the play button does.</summary>
public interface IMainLevelsManager : IMainLevels
{
    /// <summary>Carries the number of the next level, and whether an override holds the play button.</summary>
    event Action<int, bool> ProgressChanged;

    event Action OnIsOutOfLevelContent;

    int NumberOfAvailableLevels { get; }

    int GetFarthestUnlockedHumanNumber();

    void RegisterPlayLevelButtonOverride(IPlayLevelButtonOverride buttonOverride);

    void StartNextLevel();

    /// <summary>Plays the next level without its start view.</summary>
    IEnumerator ForcePlayNextLevelAndWait();

    bool AllLevelsCompleted();

    LevelProxy GetNextLevelProxyToPlay();

    LevelProxy GetPreviousLevelProxy();

    bool HasActiveOverride();
}

/// <summary>Takes the play button's tap in place of the next main level.</summary>
public interface IPlayLevelButtonOverride
{
    bool WantsToOverride();

    void HandlePlayLevelButtonClick();
}

/// <summary>Caps the main levels that can be played.</summary>
public interface ILevelLimit
{
    int MaxAvailableHumanLevelNumber { get; }
}

/// <summary>Tells which level the play button will start.</summary>
public interface INextLevelProxyProvider
{
    LevelProxy GetNextLevelProxy();
}
