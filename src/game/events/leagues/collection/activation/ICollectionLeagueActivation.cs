using CorvaneModules.FeatureManager;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The league's running instance, its records and whether the player joined it.</summary>
public interface ICollectionLeagueActivation
    : ITournamentFeatureActivation<CollectionLeagueMetaData, CollectionLeagueInstanceCustomData>,
        IFeatureActivation
{
    CollectionLeagueTypeCustomData? GetTypeCustomData();
}
