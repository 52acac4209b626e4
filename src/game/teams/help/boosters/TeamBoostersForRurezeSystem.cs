using CorvaneModules.Foundation;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>The booster help plugs into the chat's registries; what it keeps of its own is the claims not yet given.</summary>
/// <param name="unclaimedItemsReclaimer">Boosters claimed on the service whose present has not been opened.</param>
public sealed record TeamBoostersForRurezeSystem(IUnclaimedItemsReclaimer unclaimedItemsReclaimer) : ISystem;
