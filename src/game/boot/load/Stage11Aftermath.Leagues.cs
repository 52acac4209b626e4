using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.FeatureManager;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.OneLifeLeague;
using CorvaneModules.Tournaments;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSettings;
using Moravel.Aftermath;

namespace Moravel.Booting;

internal sealed partial class Stage11Aftermath
{
    /// <summary>The leagues, over one shared goal factory; their handlers are registered with the others in stage 17.</summary>
    public sealed record Leagues(IOneLifeLeagueSystem OneLife);

    private Leagues LoadLeagues(CoinsAftermathFactory coinsAftermathFactory)
    {
        var goalFactory = new TournamentLevelGoalFactory(coinsAftermathFactory);
        var oneLife = OneLifeLeagueSystemBuilder.Build(
            Result<IFeatureManager>(),
            levelPlay.PlayFlowEvents,
            storyAndMap.MainLevels.MainLevelsManager,
            Result<IUserSettings>(),
            Result<IConfigurationManager>(),
            goalFactory,
            Result<IAnalytics>(),
            Result<IRequestFactory>(),
            Result<IAccount>(),
            levelPlay.LevelPlaying.UncompletedLevelAttempts,
            new OneLifeLeagueContextChecker(levelPlay.LevelPlaying.PlayFlowContextGetter)
        );
        return new(oneLife);
    }
}
