/*
 * Reports whether a player kept playing after a quit warning. The logging method packs its
 * arguments into a ReactOnConsequenceView event and passes it to the shared analytics instance.
 */
using CorvaneModules.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.PlayLevel.Analytics;

/// <summary>Reports how players answer a warning about giving up.</summary>
public interface IPlayLevelAnalytics
{
    /// <summary>
    /// playOn is true if the player chose to go on. The two consequence texts can be empty, as
    /// QuitConsequencesController returns "" when no plugin has a warning.
    /// </summary>
    void LogReactAfterConsequenceView(bool playOn, int levelNumber, string consequenceType, string consequenceInfo);
}

/// <summary>Sends the answer to the analytics service.</summary>
public sealed class PlayLevelAnalytics : IPlayLevelAnalytics
{
    /// <summary>
    /// While there is no analytics instance, the call does nothing and the event is not even
    /// created.
    /// </summary>
    public void LogReactAfterConsequenceView(
        bool playOn,
        int levelNumber,
        string consequenceType,
        string consequenceInfo
    ) =>
        CorvaneAnalytics.Instance?.LogEvent(
            new ReactOnConsequenceView(playOn, levelNumber, consequenceType, consequenceInfo)
        );
}

/// <summary>
/// The event name is a literal, so renaming the class does not change it.
/// </summary>
[Event("reactOnConsequenceView")]
public sealed class ReactOnConsequenceView(bool playOn, int levelNumber, string consequenceType, string consequenceInfo)
    : BasicEvent
{
    public RequiredParam<bool> PlayOn { get; } = playOn;
    public RequiredParam<int> LevelNumber { get; } = levelNumber;
    public RequiredParam<string> ConsequenceType { get; } = consequenceType;
    public RequiredParam<string> ConsequenceInfo { get; } = consequenceInfo;
}
