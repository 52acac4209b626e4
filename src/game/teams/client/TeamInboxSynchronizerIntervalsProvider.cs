namespace Moravel.Teams;

/// <summary>Every minute while the team screen is open, every five otherwise.</summary>
public sealed class TeamInboxSynchronizerIntervalsProvider : IInboxSynchronizerIntervalsProvider
{
    public float GetTeamViewClosedInterval() => 300;

    public float GetTeamViewOpenInterval() => 60;
}
