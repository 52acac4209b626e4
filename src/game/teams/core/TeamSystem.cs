using CorvaneModules.Foundation;

namespace CorvaneModules.Teams;

/// <summary>The team core that the team screens and the team help are built on.</summary>
public sealed record TeamSystem(
    ITeamCloud teamCloud,
    ITeamUserAccount teamUserAccount,
    ITeamSynchronizer teamSynchronizer,
    ITeamUserFactory teamUserFactory,
    ITeamDetails teamDetails
) : ISystem;
