namespace CorvaneModules.LevelHelps;

/// <summary>Whether the player is playing a teammate's level to help; features that reward a level stay out of it.</summary>
public interface ILevelHelpState
{
    bool IsHelpInProgress { get; }

    /// <summary>The help being played, or the last one played; null before the first.</summary>
    LevelHelpRequestInfo? CurrentHelpRequestInfo { get; }
}
