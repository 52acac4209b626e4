using ConfigSchema;

namespace CorvaneModules.Surveys;

/// <summary>A survey: its name and introduction, its pages of questions and the reward for completing it.</summary>
public sealed class Survey
{
    [JsonSerializable("Name"), Description("Name of the survey")]
    public LocalizedString Name { get; set; } = new();

    [JsonSerializable("Introduction"), Description("Text displayed in the initial prompt")]
    public LocalizedString Introduction { get; set; } = new();

    [JsonSerializable("Pages"), Description("The list of question pages in this survey")]
    public List<SurveyPage> Pages { get; set; } = [];

    [JsonSerializable("Reward"), Description("The reward given to the user when completing the survey")]
    public SurveyReward? Reward { get; set; }

    /// <summary>Handed as it stands to the reward view: it is not translated.</summary>
    [JsonSerializable("RewardText"), Description("Survey reward text")]
    public string RewardText { get; set; } = "";

    [JsonSerializable("ShufflePages"), Title("ShufflePages"), Description("Whether to shuffle pages or not")]
    public bool ShufflePages { get; set; }
}
