/*
 * Carries one step of the funnel as a number, a text and a skipped flag, fixed at construction;
 * FirstTimeExperienceAnalytics.Log makes it from a FirstTimeExperienceStep.
 */
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace Moravel.Analytics;

/// <summary>Reports one step of a new player's first minutes.</summary>
[Event("ftueFunnel")]
[EventDescription("This event is tracking First Time User Experience")]
public sealed class FirstTimeExperienceEvent(int stepNumber, string stepDesc, bool stepSkipped)
{
    [EventPropertyDescription("Step number")]
    public RequiredParam<int> StepNumber { get; } = stepNumber;

    /// <summary>
    /// Empty when Log finds no text for the step in its table.
    /// </summary>
    [EventPropertyDescription("Description of the step")]
    public RequiredParam<string> StepDesc { get; } = stepDesc;

    [EventPropertyDescription("Is the step skipped")]
    public RequiredParam<bool> StepSkipped { get; } = stepSkipped;
}
