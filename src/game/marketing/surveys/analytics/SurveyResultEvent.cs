/*
 * Carries the outcome of one survey run to analytics, filled from the run's result in a single
 * step by SurveyResultEventFactory.
 */
using CorvaneModules.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Surveys;

/// <summary>The one event of every run, declined, closed or completed, in the survey's source texts.</summary>
[Event("surveyResult")]
[EventDescription("Sent when user completes a survey ")]
public sealed class SurveyResultEvent : BasicEvent
{
    [EventPropertyDescription("Id of the feature, same as feature Instance Id")]
    public RequiredParam<string> SurveyId { get; set; } = "";

    [EventPropertyDescription("Name of the survey, specified in the scheduled feature")]
    public RequiredParam<string> SurveyName { get; set; } = "";

    /// <summary>
    /// The array opens with the introduction's entry, so a declined run still sends its "No" ahead
    /// of the questions; each entry holds "question" and a list under "answers".
    /// </summary>
    [EventPropertyDescription("A json string containing all the question/answers pairs")]
    public RequiredParam<string> SurveyAnswers { get; set; } = "";

    [EventPropertyDescription("True if user completed the survey, false if he/she closed one of the question views")]
    public RequiredParam<bool> IsComplete { get; set; } = false;
}
