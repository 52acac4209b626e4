using CorvaneModules.Foundation;

namespace CorvaneModules.TeamTabs;

/// <param name="tabFactoryRegistry">Where the modules register their tabs.</param>
/// <param name="teamTabEvents">Which tab content was just shown.</param>
public sealed record TeamTabsSystem(ITabFactoryRegistry tabFactoryRegistry, ITeamTabEvents teamTabEvents) : ISystem;
