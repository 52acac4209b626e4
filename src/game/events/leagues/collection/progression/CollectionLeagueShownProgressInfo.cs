using CorvaneModules.Tournaments;
using CorvaneModules.UserSettings;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc/>
public interface ICollectionLeagueShownProgressInfo : ILeagueShownProgressInfo;

/// <inheritdoc cref="ICollectionLeagueShownProgressInfo"/>
public sealed class CollectionLeagueShownProgressInfo(
    ICollectionLeagueActivation activation,
    IUserSettings userSettings
)
    : LeagueShownProgressInfoBase<CollectionLeagueInstanceCustomData>(activation, userSettings),
        ICollectionLeagueShownProgressInfo;
