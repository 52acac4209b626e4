using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.PlayLevel.Consequences;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.Tooltips;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserImages;
using CorvaneModules.UserSettings;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.Tournaments;

/// <summary>What the game hands every league at boot: the services its pieces use, and where its button goes.</summary>
public sealed record LeagueBootServices(
    IFeatureManager FeatureManager,
    IPlayFlowEvents PlayFlowEvents,
    IMainLevelsManager MainLevels,
    IPlacementRunnableRegistry Placements,
    IUserSettings UserSettings,
    IConfigurationManager Configuration,
    IQuitConsequencesController QuitConsequences,
    IViewPresenter ViewPresenter,
    IButtonAreaModel ButtonAreaModel,
    IVisualInventory VisualInventory,
    ITournamentLevelGoalFactory GoalFactory,
    TournamentTextProvider TextProvider,
    IAnalytics Analytics,
    IRequestFactory RequestFactory,
    IAccount Account,
    ButtonAreaCategory ButtonAreaCategory,
    IUserImagesUpdater UserImages,
    IInventoryManager InventoryManager,
    IRewardFlowFactory RewardFlowFactory,
    ITooltipListener TooltipListener
)
{
    /// <summary>What a league's activation is made with.</summary>
    public LeagueActivationServices Activation => new(FeatureManager, UserSettings, MainLevels);
}

/// <summary>The pieces that every league makes the same way around its own records and rules. A league's builder
/// makes its handler, section, activation and progression, then these from them, and hands them to its screens.</summary>
public sealed record LeagueServices
{
    /// <summary>Where the error of the league's last request is kept across runs.</summary>
    public const string LastErrorKey = "LastLeaderboardError";

    public required ILocalStorageString LastError { get; init; }

    public required IInventoryDisplayHelper InventoryDisplay { get; init; }

    public required ITournamentGroupGoalProgression GroupGoals { get; init; }

    public required ITournamentLeagueTiers Tiers { get; init; }

    public required ITournamentRequestFactory Requests { get; init; }

    public required ILeaderboardUserFactory Users { get; init; }

    public required ITournamentLeaderboardFactory Leaderboards { get; init; }

    public required ITournamentInfoViewModel InfoViewModel { get; init; }

    public required ITournamentRewardFlow RewardFlow { get; init; }

    public required ITournamentGroupGoalsTooltipListener GroupGoalsTooltips { get; init; }

    public required ITournamentLeaderboardTooltipListener LeaderboardTooltips { get; init; }

    public required IInventoryTransactionFactory Transactions { get; init; }

    /// <summary>Makes a fresh reward flow over the league's progression, for a screen of its own.</summary>
    public required Func<ITournamentRewardFlow> CreateRewardFlow { get; init; }

    /// <summary>Makes the claim of an ended instance that this device joined and never claimed, which a cloud merge
    /// dropped, giving under the league's rank reward tag; none where the league is put together without it.</summary>
    public Func<string, TournamentUnclaimedInstanceClaim>? CreateUnclaimedClaim { get; init; }

    /// <summary>The requests of the league's running instance, timed under the league's sample and reported to its
    /// analytics.</summary>
    public LeagueRequests RequestsFor(
        string profilerSample,
        IFeatureActivation activation,
        IMainLevels mainLevels,
        ITournamentAnalytics analytics
    ) => new(profilerSample, activation, Requests, Tiers, mainLevels, LastError, analytics);

    /// <param name="preferenceDomain">The league's own domain of the device's preferences.</param>
    /// <param name="entries">How the league reads a score out of the service's entries.</param>
    public static LeagueServices Build<TMeta, TInstance, TType, TConfig>(
        LeagueBootServices game,
        string preferenceDomain,
        IFeatureTypeHandler handler,
        IConfigGetter<TConfig> config,
        LeagueActivationBase<TMeta, TInstance, TType, TConfig> activation,
        ILeagueProgression progression,
        ITournamentLeaderboardEntryFactory entries
    )
        where TMeta : LeagueMetaData
        where TInstance : LeagueInstanceCustomData
        where TType : LeagueTypeCustomData
        where TConfig : LeagueConfig
    {
        var users = new LeaderboardUserFactory(game.Account);
        var groupGoals = new TournamentGroupGoalProgression(activation, config, activation);
        var transactions = new InventoryTransactionFactory(game.InventoryManager, game.VisualInventory);
        var tiers = new TournamentLeagueTiers(config, activation, activation);
        ITournamentRewardFlow CreateRewardFlow() =>
            new TournamentRewardFlow(progression, new RewardVisualizer(game.RewardFlowFactory), transactions);
        var requests = new TournamentRequestFactory(new TournamentCloudInterface(game.RequestFactory, game.Account));
        var leaderboards = new TournamentLeaderboardFactory(entries, users);
        TournamentUnclaimedInstanceClaim CreateUnclaimedClaim(string rankRewardTag) =>
            new(
                progression.Owed,
                requests,
                leaderboards,
                tiers,
                unclaimed =>
                    TournamentRewards.CreateFromConfigWithTier(
                        unclaimed.Tier,
                        config.Get(),
                        game.FeatureManager.GetFeatureInstanceMetaData<TMeta>(unclaimed.Feature)
                    ),
                new RewardVisualizer(game.RewardFlowFactory),
                transactions,
                () => game.FeatureManager.ServerTime,
                rankRewardTag
            );
        return new()
        {
            LastError = new PlayerPrefsUnsignedString(preferenceDomain, LastErrorKey),
            InventoryDisplay = new InventoryDisplayHelper(game.InventoryManager),
            GroupGoals = groupGoals,
            Tiers = tiers,
            Requests = requests,
            Users = users,
            Leaderboards = leaderboards,
            InfoViewModel = new TournamentInfoViewModel<TType, TInstance>(
                config,
                game.FeatureManager,
                handler,
                game.UserSettings
            ),
            RewardFlow = CreateRewardFlow(),
            CreateRewardFlow = CreateRewardFlow,
            CreateUnclaimedClaim = CreateUnclaimedClaim,
            Transactions = transactions,
            LeaderboardTooltips = new TournamentTierLeaderboardTooltipListener(
                handler,
                activation,
                progression,
                tiers,
                game.TooltipListener
            ),
            GroupGoalsTooltips = new TournamentGroupGoalsTooltipListener(
                handler,
                activation,
                groupGoals,
                game.TooltipListener
            ),
        };
    }
}
