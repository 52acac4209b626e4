using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Gacha;

/// <summary>The parameters of an event that reports tokens of either kind coming in.</summary>
public abstract class TokensAddedEvent(string featureInstanceId, int delta, int amount)
    : CorvaneModules.Analytics.BasicEvent
{
    [EventPropertyDescription("The feature instance id of the active Gacha System scheduled feature.")]
    public RequiredParam<string> FeatureInstanceId { get; } = featureInstanceId;

    [EventPropertyDescription("The amount added.")]
    public RequiredParam<int> Delta { get; } = delta;

    [EventPropertyDescription("The total amount after adding.")]
    public RequiredParam<int> Amount { get; } = amount;
}

/// <summary>The parameters of an event that reports tokens of either kind spent on a pull.</summary>
public abstract class TokensSpentEvent(string featureInstanceId, int delta, int amount)
    : CorvaneModules.Analytics.BasicEvent
{
    [EventPropertyDescription("The feature instance id of the active Gacha System scheduled feature.")]
    public RequiredParam<string> FeatureInstanceId { get; } = featureInstanceId;

    [EventPropertyDescription("The amount spent.")]
    public RequiredParam<int> Delta { get; } = delta;

    [EventPropertyDescription("The total amount after spending.")]
    public RequiredParam<int> Amount { get; } = amount;
}
