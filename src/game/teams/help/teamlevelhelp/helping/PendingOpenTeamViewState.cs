namespace CorvaneModules.TeamLevelHelps;

/// <summary>Whether a help was played, so that the garden's next rest opens the team screen again.</summary>
public sealed class PendingOpenTeamViewState
{
    public bool PendingOpenTeamView { get; set; }
}
