namespace CorvaneModules.PuzzleGames.Lives;

/// <summary>The state of the lives after a change.</summary>
public readonly record struct LivesChangedInfo(int currentLives, int maxLives, int lifeRegenerationTime);

/// <summary>The rules of lives: their maximum, their return over time, and unlimited periods.</summary>
public interface ILivesManager
{
    event Action<LivesChangedInfo> LivesChanged;

    /// <summary>Raised with the lives gained at the first login on this device, which may be none.</summary>
    event Action<int> FilledUpByLoggingIn;

    event Action LifeWasRegenerated;

    int LifeRegenerationMaxCount { get; }

    bool HasUnlimitedLives();

    /// <summary>Takes no account of unlimited lives.</summary>
    bool IsOutOfLives();

    void UseLifeIfNotUnlimited(string? analyticsTag);
    int GetTimeLeftForInfiniteLives();
    int GetRegenerationTimeLeft();

    /// <summary>Raises the maximum and fills up; a count below the configured maximum undoes the raise.</summary>
    void ChangeMaxLives(int newCount);
}
