namespace CorvaneModules.LevelHelps;

/// <summary>The one help state of the process, in memory only: every start of the game begins idle.</summary>
public sealed class LevelHelpState : ILevelHelpState, ILevelHelpStateUpdater
{
    public bool IsHelpInProgress { get; private set; }

    public LevelHelpRequestInfo? CurrentHelpRequestInfo { get; private set; }

    public void StartLevelHelp(LevelHelpRequestInfo levelHelpRequestInfo)
    {
        CurrentHelpRequestInfo = levelHelpRequestInfo;
        IsHelpInProgress = true;
    }

    public void EndLevelHelp() => IsHelpInProgress = false;
}
