using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Foundation;
using CorvaneModules.UserSettings;

namespace CorvaneModules.BehaviourEnabler;

/// <summary>What the behaviour enabler offers.</summary>
public sealed record BehaviourEnablerSystem(IBehaviourIds BehaviourIds) : ISystem;

/// <summary>Builds the player's lasting behaviour ids over the saved settings.</summary>
public sealed class BehaviourEnablerSystemBuilder(IUserSettings userSettings, IAnalytics analytics)
    : SystemBuilder<BehaviourEnablerSystem>
{
    /// <summary>Kept for the events that adding an id may log; none does yet.</summary>
    public IAnalytics Analytics { get; } = analytics;

    public override BehaviourEnablerSystem Build() =>
        new(new BehaviourIds(new UserSettingsGetter<BehaviourEnablerPersistableState>(userSettings), userSettings));
}
