namespace CorvaneModules.Surveys;

/// <summary>What completing a survey gives.</summary>
public interface ISurveyReward
{
    List<ItemAmount> Items { get; }
}
