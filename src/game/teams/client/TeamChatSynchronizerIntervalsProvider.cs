namespace Moravel.Teams;

/// <summary>Every 5 seconds while the chat shows, every minute while the team screen is open otherwise.</summary>
public sealed class TeamChatSynchronizerIntervalsProvider : IChatSynchronizerIntervalsProvider
{
    public float GetChatActiveInterval() => 5;

    public float GetTeamViewOpenInterval() => 60;
}
