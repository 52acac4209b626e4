/*
 * Gives shared tournament code a variant's settings through whichever interface it knows, without
 * naming the variant's own config type. Each getter has one public Get that asks the configuration
 * manager, and its explicit interface methods pass that same result on under a narrower type.
 */
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Every view of the main-progression section, asked afresh at each read.</summary>
public sealed class AttemptsTournamentMPConfigGetter(IConfigurationManager configuration)
    : IConfigGetter<AttemptsTournamentConfig>,
        IConfigGetter<AttemptsTournamentMPConfig>,
        IConfigGetter<ITournamentWithGroupGoalsConfig>,
        IConfigGetter<ITournamentWithLeagueTiersConfig>,
        IConfigGetter<ITournamentCommonConfig>
{
    /// <summary>
    /// The Get methods of these interfaces differ only in return type, which C# cannot overload, so
    /// the others are explicit and can be called only through their interface.
    /// </summary>
    public AttemptsTournamentMPConfig Get() => configuration.GetConfig<AttemptsTournamentMPConfig>();

    AttemptsTournamentConfig IConfigGetter<AttemptsTournamentConfig>.Get() => Get();

    ITournamentWithGroupGoalsConfig IConfigGetter<ITournamentWithGroupGoalsConfig>.Get() => Get();

    ITournamentWithLeagueTiersConfig IConfigGetter<ITournamentWithLeagueTiersConfig>.Get() => Get();

    ITournamentCommonConfig IConfigGetter<ITournamentCommonConfig>.Get() => Get();
}

/// <summary>Every view of the end-of-content section, asked afresh at each read.</summary>
public sealed class AttemptsTournamentEOCConfigGetter(IConfigurationManager configuration)
    : IConfigGetter<AttemptsTournamentEOCConfig>,
        IConfigGetter<ITournamentWithGroupGoalsConfig>,
        IConfigGetter<AttemptsTournamentConfig>,
        IConfigGetter<ITournamentCommonConfig>
{
    /// <summary>
    /// This variant has no league tiers view; its rank rewards are reached through this concrete
    /// type.
    /// </summary>
    public AttemptsTournamentEOCConfig Get() => configuration.GetConfig<AttemptsTournamentEOCConfig>();

    ITournamentWithGroupGoalsConfig IConfigGetter<ITournamentWithGroupGoalsConfig>.Get() => Get();

    AttemptsTournamentConfig IConfigGetter<AttemptsTournamentConfig>.Get() => Get();

    ITournamentCommonConfig IConfigGetter<ITournamentCommonConfig>.Get() => Get();
}
