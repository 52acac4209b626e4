namespace Moravel.Teams;

/// <summary>How often the team inbox's count is asked for, in seconds.</summary>
public interface IInboxSynchronizerIntervalsProvider
{
    float GetTeamViewClosedInterval();

    float GetTeamViewOpenInterval();
}
