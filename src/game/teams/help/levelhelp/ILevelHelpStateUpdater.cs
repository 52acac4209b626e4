namespace CorvaneModules.LevelHelps;

/// <summary>The write side of the help state, held only by the level player.</summary>
public interface ILevelHelpStateUpdater
{
    void StartLevelHelp(LevelHelpRequestInfo levelHelpRequestInfo);

    /// <summary>Leaves the last request info in place, for views that close after the help.</summary>
    void EndLevelHelp();
}
