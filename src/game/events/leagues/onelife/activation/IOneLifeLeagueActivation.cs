using CorvaneModules.FeatureManager;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The league's running instance, its records and whether the player joined it.</summary>
public interface IOneLifeLeagueActivation
    : ITournamentFeatureActivation<OneLifeLeagueMetaData, OneLifeLeagueInstanceCustomData>,
        IFeatureActivation;
