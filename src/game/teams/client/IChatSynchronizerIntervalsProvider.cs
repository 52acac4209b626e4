namespace Moravel.Teams;

/// <summary>How often the chat is fetched, in seconds.</summary>
public interface IChatSynchronizerIntervalsProvider
{
    float GetChatActiveInterval();

    float GetTeamViewOpenInterval();
}
