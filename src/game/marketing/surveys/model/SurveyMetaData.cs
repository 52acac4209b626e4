using ConfigSchema;
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.Surveys;

/// <summary>What the schedule says of one survey: the whole survey travels in its instance.</summary>
public sealed class SurveyMetaData : FeatureMetaData
{
    [JsonSerializable("SurveyData"), Title("SurveyData"), Description("The survey data")]
    public Survey SurveyData { get; set; } = new();
}
