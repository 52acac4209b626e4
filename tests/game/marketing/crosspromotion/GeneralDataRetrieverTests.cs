/*
 * Tests GeneralDataRetriever, which fetches the configuration, stores it and answers questions
 * about limits, hub games and installed games. Building the retriever is all a test does to set
 * the fetch going; the test then gives HeldCloud its answer and calls Steps, so that the shared
 * fibers can carry the answer into storage and ask for the icons. Reading the retriever before
 * Steps would show the state from before the answer. The stored record, the icon cache and the
 * launcher are fields, so a test can change them after the retriever is built.
 */
using CorvaneModules.Ads.Analytics;
using CorvaneModules.CrossPromotion.Cloud;
using CorvaneModules.CrossPromotion.Cloud.Data;
using CorvaneModules.CrossPromotion.Cloud.DataRetrievers;
using CorvaneModules.CrossPromotion.General;
using CorvaneModules.CrossPromotion.General.PromotedGameUtility;
using CorvaneModules.CrossPromotion.Hub;
using Orvelind.Engine.Graphics;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Marketing.CrossPromotion;

/// <summary>
/// The configuration is fetched once a run and kept for the next; until one ever arrived every limit is 0. The hub
/// lists only the games whose icons are downloaded, and the installed games keep the configuration's order.
/// </summary>
public sealed class GeneralDataRetrieverTests : FreshStaticState
{
    private readonly MemoryUrlCache icons = new();
    private readonly MemoryObject<CrossPromotionGeneralData> stored = new();
    private readonly HeldCloud cloud = new();
    private readonly Launcher launcher = new();

    [Fact]
    public void WithoutAStoredRecordOrAnAnswerEveryLimitIsZeroAndEveryListEmpty()
    {
        var retriever = Retriever();
        // A null answer stands for a fetch that ended without a configuration, unlike a cloud that
        // was never answered, which keeps the fetch waiting.
        cloud.Answer(null);
        Steps();

        var data = retriever.GetGeneralData();
        Assert.Equal(
            (0, 0, 0),
            (
                data.CrossPromotionClientConfiguration.MaxAdAge,
                retriever.GetMaxAdsPerSession(AdType.Interstitial),
                retriever.GetMaxAdsPerSession(AdType.Rewarded)
            )
        );
        Assert.Empty(retriever.GetAllInstalledGames());
        Assert.Empty(retriever.GetAllCachedHubGames());
        // A failed fetch must not write a record, or the next run would load the zero limits as if
        // they had been fetched.
        Assert.Null(stored.Text);
    }

    [Fact]
    public void AnAnswerReplacesTheRecordAndTheNextRunStartsFromItBeforeItsOwnAnswer()
    {
        var first = Retriever();
        cloud.Answer(Configuration());
        Steps();
        Assert.Equal(
            (1, 2),
            (first.GetMaxAdsPerSession(AdType.Interstitial), first.GetMaxAdsPerSession(AdType.Rewarded))
        );

        // The second retriever shares the storage but gets a cloud that is never answered, so its
        // values can only come from the record that the first one saved.
        var next = Retriever(new HeldCloud());
        // The value 7 is not a defined AdType; it is expected to fall to the rewarded limit, here
        // 2, and not to throw or give 0.
        Assert.Equal(
            (3600, 1, 2),
            (
                next.GetGeneralData().CrossPromotionClientConfiguration.MaxAdAge,
                next.GetMaxAdsPerSession(AdType.Interstitial),
                next.GetMaxAdsPerSession((AdType)7)
            )
        );
    }

    [Fact]
    public void TheHubListsTheGamesWhoseIconsCameInTheirOrderAndAFailedIconStaysOut()
    {
        var retriever = Retriever();
        // This icon is cached before the answer arrives, so it must not be downloaded again, while
        // the other two are missing and have to be asked for.
        icons.Files.Add("icon-c");
        cloud.Answer(Configuration());
        icons.Fails = true;
        Steps();
        // Only the two missing icons were asked for, one after the other; both failed.
        Assert.Equal(["icon-a", "icon-b"], icons.Started);
        Assert.Equal(["Kettle and Crumb"], retriever.GetAllCachedHubGames().Select(game => game.GetGameTitle()));

        // The file is added straight to the cache with no further step, so the hub list must be
        // worked out at each call. The game returns to its place ahead of the other one, as in the
        // configuration.
        icons.Files.Add("icon-a");
        Assert.Equal(
            ["Pebble Post", "Kettle and Crumb"],
            retriever.GetAllCachedHubGames().Select(game => game.GetGameTitle())
        );
    }

    [Fact]
    public void InstalledGamesKeepTheConfigurationSOrderAndLeaveOutTheOthers()
    {
        var retriever = Retriever();
        cloud.Answer(Configuration());
        Steps();
        // The set is filled in the opposite order to the configuration, and after the fetch, so
        // the expected order can't come from the launcher and the check can't have been made while
        // fetching.
        launcher.Installed.UnionWith(["com.corvanegames.kettle", "com.corvanegames.pebblepost"]);

        Assert.Equal(["com.corvanegames.pebblepost", "com.corvanegames.kettle"], retriever.GetAllInstalledGames());
    }

    [Fact]
    public void AConfigurationWhoseListsAreNullReadsAsEmptyLists()
    {
        var retriever = Retriever();
        // The record is decoded from JSON because explicit nulls in the text can put null where
        // the type's own defaults would otherwise stand.
        cloud.Answer(
            JsonSerializer.Decode<CrossPromotionGeneralData>(
                "{\"clientConfiguration\":null,\"availableApps\":null,\"hub\":null}"
            )
        );
        Steps();

        Assert.Empty(retriever.GetAllCachedHubGames());
        Assert.Empty(retriever.GetAllInstalledGames());
        Assert.Equal(0, retriever.GetMaxAdsPerSession(AdType.Rewarded));
    }

    /// <summary>
    /// Passing another cloud gives a second run over the same storage, icons and launcher.
    /// </summary>
    private GeneralDataRetriever Retriever(HeldCloud? from = null) =>
        new(from ?? cloud, stored, icons, new Games(), launcher);

    /// <summary>
    /// Ten updates leave room for a chain that spans several frames: the answer, the save and the
    /// icon downloads one after another. A longer chain would need more.
    /// </summary>
    private static void Steps()
    {
        for (var frame = 0; frame < 10; frame++)
            FiberCtrl.ForceUpdate();
    }

    private static CrossPromotionGeneralData Configuration() =>
        new()
        {
            CrossPromotionClientConfiguration = new()
            {
                MaxAdAge = 3600,
                MaxInterstitialAdsPerSession = 1,
                MaxRewardedAdsPerSession = 2,
            },
            AvailableApps =
            [
                new() { PackageName = "com.corvanegames.pebblepost" },
                new() { PackageName = "com.corvanegames.lanternreef" },
                new() { PackageName = "com.corvanegames.kettle" },
            ],
            HubGames =
            [
                new() { Name = "Pebble Post", IconUrl = "icon-a" },
                new() { Name = "Lantern Reef", IconUrl = "icon-b" },
                new() { Name = "Kettle and Crumb", IconUrl = "icon-c" },
            ],
        };

    /// <summary>The configuration request, answered when the test says.</summary>
    private sealed class HeldCloud : ICrossPromotionGeneralDataCloud
    {
        /// <summary>
        /// A separate flag is needed because null is itself a valid answer, so the answer alone
        /// can't tell whether the request has ended.
        /// </summary>
        private bool answered;
        private CrossPromotionGeneralData? answer;

        public void Answer(CrossPromotionGeneralData? data) => (answer, answered) = (data, true);

        public IEnumerator GetCrossPromotionGeneralData(EnumeratorResult<CrossPromotionGeneralData?> result)
        {
            while (!answered)
                yield return null;
            result.value = answer;
        }
    }

    private sealed class Launcher : IPromotedGameLauncher
    {
        public HashSet<string> Installed { get; } = [];

        public void SendToStoreOrLaunchGame(
            IPromotedGameUtilityData utilityData,
            AdGroupContext adGroupContext,
            IPromotedGameUtilityAdditionalData? additionalData,
            Action? onComplete
        ) => onComplete?.Invoke();

        public bool IsGameInstalled(IPromotedGameUtilityPrimaryData utilityData) =>
            Installed.Contains(utilityData.PackageName);

        public void LogAdjustImpression(
            IPromotedGameUtilityData utilityData,
            AdGroupContext adGroupContext,
            IPromotedGameUtilityAdditionalData? additionalData
        ) { }
    }

    private sealed class Games : IHubGameFactory
    {
        /// <summary>
        /// The icon path is dropped, as the tests compare titles only; whether an icon is cached
        /// has to be decided before a game is made.
        /// </summary>
        public IHubGame Create(HubGameData hubGameData, string iconPath) => new Game(hubGameData.Name);

        private sealed class Game(string title) : IHubGame
        {
            public string GetGameTitle() => title;

            public void SendToStoreOrLaunchGame() { }

            public Texture GetIconTexture() => new(1, 1);
        }
    }
}
