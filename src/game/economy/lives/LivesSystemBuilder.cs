/*
 * Creates the lives feature's one LivesManager from the injected services and hands that same
 * object out three times: as manager, as controller of unlimited lives and as observer of
 * uncompleted attempts. A change made through one of these is therefore seen through the other
 * two.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGame.Inventory;
using CorvaneModules.PuzzleGames.Lives;
using CorvaneModules.TimeTracking;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.GameCore.Lives;

/// <summary>The one lives manager, under each of the three faces it offers.</summary>
public sealed record LivesSystem(
    ILivesManager livesManager,
    IUnlimitedLivesStateController unlimitedLivesStateController,
    IUncompletedLevelAttemptsObserver uncompletedLevelAttemptsObserver
) : ISystem;

/// <summary>Builds the lives manager.</summary>
public sealed class LivesSystemBuilder(
    ITimeTracker timeTracker,
    IConfigurationGetterFactory configuration,
    IShopManager shopManager,
    IInventoryManager inventory,
    IUnlimitedItemsAnalytics analytics,
    IAccount account,
    IApplicationLifeCycleEvents lifeCycle
) : SystemBuilder<LivesSystem>
{
    public override LivesSystem Build()
    {
        // The configuration is fetched once for each Build. The last known maximum is stored under
        // its own preferences key, so renaming that key would lose the link to what players have
        // saved.
        var manager = new LivesManager(
            timeTracker,
            inventory,
            analytics,
            account,
            configuration.GetConfiguration<LivesConfig>(),
            lifeCycle,
            shopManager,
            new PlayerPrefsSignedString("", "LastKnownMaxLives")
        );
        return new(manager, manager, manager);
    }
}
