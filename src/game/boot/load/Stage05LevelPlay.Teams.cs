using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.UserAccounts;
using Moravel.Teams;

namespace Moravel.Booting;

internal sealed partial class Stage05LevelPlay
{
    /// <param name="Core">The own team, its calls and the configuration.</param>
    /// <param name="Fundamentals">The team events, clock, dialogs and error handlers.</param>
    public sealed record TeamsBuilt(TeamSystem Core, TeamFundamentalsSystem Fundamentals);

    /// <summary>The team core and what every team module shares, for the team features of stage 15.</summary>
    private TeamsBuilt LoadTeams()
    {
        var core = new TeamSystemBuilder(
            new MainProgressProvider(),
            Result<IAccount>(),
            Result<IRequestFactory>(),
            Result<IConfigurationManager>(),
            Boot.LifeCycleEvents,
            Result<IAnalytics>()
        ).Build();
        var fundamentals = new TeamFundamentalsSystemBuilder(
            Result<ICloudResponseEvents>(),
            Boot.LifeCycleEvents,
            Result<BasicDialogViewController>(),
            Result<SpinnerViewController>()
        ).Build();
        return new(core, fundamentals);
    }
}
