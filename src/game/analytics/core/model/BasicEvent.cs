/*
 * Holds the shared properties that describe the player's situation when an event is logged. The
 * property setters are private, so other modules fill them in through the Set methods, each
 * covering one group of values. The groups are independent and can be set in any order; calling a
 * method again replaces its whole group.
 */
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Analytics;

/// <summary>The base of most events: where the player stands, filled in by other modules' decorators.</summary>
public class BasicEvent
{
    [EventPropertyDescription("A comma-separated list of all the user's currently active types of features.")]
    public OptionalParam<string> AllActiveFeatureTypes { get; private set; }

    [EventPropertyDescription("A comma-separated list of all the user's currently active feature instances.")]
    public OptionalParam<string> AllActiveFeatureInstances { get; private set; }
    public OptionalParam<string> LevelSessionId { get; private set; }
    /// <summary>
    /// The required values are set from plain ints, so a caller cannot pass null for them as it can
    /// for the optional strings.
    /// </summary>
    public RequiredParam<int> ConfigVersion { get; private set; }
    public OptionalParam<string> FlowLocation { get; private set; }
    public OptionalParam<string> Context { get; private set; }
    public RequiredParam<int> UserLives { get; private set; }

    [EventPropertyDescription("The highest level human number that the user can play.")]
    public RequiredParam<int> UserProgression { get; private set; }

    public void SetFeatureManagerParameters(string? allActiveFeatureTypes, string? allActiveFeatureInstanceIds) =>
        (AllActiveFeatureTypes, AllActiveFeatureInstances) = (allActiveFeatureTypes, allActiveFeatureInstanceIds);

    public void SetLevelPlayingParameters(string? levelSessionId) => LevelSessionId = levelSessionId;

    /// <summary>
    /// The context may be null: AnalyticsContextProvider has none until a flow changes or a task
    /// starts or ends.
    /// </summary>
    public void SetPuzzleCoreCommonProperties(string? flowLocation, int configVersion, string? context) =>
        (FlowLocation, ConfigVersion, Context) = (flowLocation, configVersion, context);

    public void SetInventoryManagerParameters(int userLives) => UserLives = userLives;

    public void SetMainLevelsParameters(int userProgression) => UserProgression = userProgression;
}
