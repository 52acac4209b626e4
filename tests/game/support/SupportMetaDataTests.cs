/*
 * Checks the table of facts sent along with a support message. ClientMessageMetaDataProvider
 * gathers the game's own facts, such as settings, levels and device tier; MessageMetaData adds
 * account and version and turns the settings and custom tables into JSON text. The tests look at
 * each stage alone with fakes, then at both together: Sent builds the settings text and parses it
 * back, and Holds walks it along the paths that the service's rule file names.
 */
using CorvaneModules.ConsecutiveOffers.Model;
using CorvaneModules.ExternalAccounts;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.Gacha;
using CorvaneModules.JSON;
using CorvaneModules.MainLevels;
using CorvaneModules.PetInventory.Inventory;
using CorvaneModules.PiggyBankRureze;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.SeasonPass;
using CorvaneModules.SystemInformation;
using CorvaneModules.TieredPerformance;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSettings;
using CorvaneModules.UserSupport.DataProviders;
using Moravel.Wardrobes;
using Orvelind.Engine.Storage;
using Orvelind.Game.Tests.Props;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests.Support;

/// <summary>What travels with each message the player writes to support, so that the desk need not ask.</summary>
public sealed class SupportMetaDataTests : FreshStaticState
{
    [Fact]
    public void TheGamesFactsNameTheTierThePetsAndTheOutfitsAsTheDeskReadsThem()
    {
        var settings = new MemorySettings();
        settings
            .GetSettings<PetInventoryPersistableState>()
            .Pets.AddRange([new() { Id = "hedgehog0", Type = "hedgehog" }, new() { Id = "owl0", Type = "owl" }]);
        // The keys wren and moss go in out of alphabetical order, and the expected text keeps the
        // order in which they were added.
        var wardrobes = settings.GetSettings<WardrobeModelPersistableState>().Wardrobes;
        wardrobes["wren"] = new() { OwnedOutfits = ["rain", "sun"] };
        wardrobes["moss"] = new() { OwnedOutfits = ["winter"] };
        var provider = new ClientMessageMetaDataProvider(
            settings,
            Fake<IMainLevelsManager>.Of(
                new()
                {
                    ["GetFarthestUnlockedLevelIndex"] = _ => 0,
                    ["GetHumanNumberFromLevelIndex"] = index => (int)index![0]! + 1,
                }
            ),
            Fake<IPlayFlowEvents>.Of([]),
            Fake<IDeviceTier>.Of(new() { ["GetTier"] = _ => new Tier(Tier.TierType.Low) })
        );

        provider.AddCustomData(out var custom);

        // The desk answers a slow computer by its tier's bare name.
        Assert.Equal("Low", custom["deviceTier"]);
        Assert.Equal("hedgehog0, owl0", custom["pets"]);
        Assert.Equal("wren.rain, wren.sun, moss.winter", custom["wardrobe"]);
        // Only index 0 is unlocked, which the fake numbers as level 1, so no level is completed
        // and the number sent is 0.
        Assert.Equal(0, custom["FarthestCompletedLevelHumanNumber"]);
        Assert.Equal("", custom["lastAttemptedLevelName"]);
    }

    /// <summary>
    /// The second row has an external user who is not logged in: the e-mail is there, yet no
    /// account key may be sent.
    /// </summary>
    [Theory]
    [InlineData(false, false, null, new string[0])]
    [InlineData(true, false, "hazel@example.org", new string[0])]
    [InlineData(true, true, null, new[] { "DisplayName", "ExternalAccountID", "AccountType" })]
    [InlineData(true, true, "hazel@example.org", new[] { "DisplayName", "ExternalAccountID", "AccountType", "Email" })]
    public void TheAccountsKeysComeOnlyWithALoggedInExternalUserAndTheEmailOnlyWhenThereIsOne(
        bool external,
        bool loggedIn,
        string? email,
        string[] keys
    )
    {
        var hazel = new ExternalUser
        {
            DisplayName = "Hazel Fenwick",
            Id = "123",
            AccountType = "facebook",
            Email = email,
        };
        var meta = new MessageMetaData(
            new Facts(),
            Fake<IAccount>.Of(
                new() { ["GetExternalUser"] = _ => external ? hazel : null, ["IsUserLoggedIn"] = _ => loggedIn }
            ),
            Fake<ISystemInfo>.Of(new() { ["GetVersionName"] = _ => "1.2.3", ["GetVersionCode"] = _ => "456" })
        ).CreateMetaData();

        string[] account = ["DisplayName", "ExternalAccountID", "AccountType", "Email"];
        Assert.Equal(keys, account.Where(meta.ContainsKey));
        Assert.Equal("1.2.3-456", meta["Version"]);
        Assert.Equal("True", meta["UserIsPaying"]);
        // No ids are set up in the fakes, and the keys must then be absent altogether.
        Assert.False(meta.ContainsKey("CorvaneDeviceID") || meta.ContainsKey("CorvaneUserID"));
        // Both halves of the settings are joined into one JSON text, and the differing entries
        // from Facts show that private and public are not swapped.
        Assert.Equal("""{"privateSettings":{"a":1},"publicSettings":{"b":2}}""", meta["userSettings"]);
        Assert.Equal("""{"level":4}""", meta["customData"]);
    }

    [Fact]
    public void TheSettingsItSendsHoldEachRunningFeatureWhereTheDeskLooksForIt()
    {
        // The desk gives a feature's gifts only where its served rules find that feature's state running.
        var rules = JsonText.ParseTable(
            File.ReadAllText(
                Path.Combine(ContentOptions.Repository.Root, "src", "service", "defaults", "support-agent.json")
            )
        )!;
        // A place is a path with slashes, such as a/b, split here into the keys that Holds follows
        // one table at a time.
        var places = ((Hashtable)rules["featureStates"]!)
            .Cast<DictionaryEntry>()
            .ToDictionary(place => (string)place.Key, place => ((string)place.Value!).Split('/'));
        // Pins the features the rule file names; one added there also needs to be set running
        // below, or the last assertion fails.
        Assert.Equal(["gacha", "offers", "piggyBank", "seasonPass"], places.Keys.Order());
        // A fresh store goes in before the settings manager is built, so that nothing kept earlier
        // can fill a place.
        PreferenceStore.Current = new();
        var settings = new UserSettingsManager(0, Neighbours.None, Neighbours.None);

        // With new settings every place must be empty, or the final check would pass without any
        // feature running.
        Assert.Empty(places.Where(place => Holds(Sent(settings), place.Value)));

        // One activated instance makes a list of length 1, which Holds counts as running. The
        // piggy bank is not started this way and is told by its TutorialShown flag instead.
        var features = settings.GetSettings<FeatureManagerPersistableState>().FeatureTypeDatas;
        foreach (
            var type in new[]
            {
                SeasonPassFeatureHandler.Type,
                GachaSystemFeatureHandler.Type,
                ConsecutiveOffersHandler.FEATURE_TYPE,
            }
        )
            features[type] = new() { ActivatedFeatureInstanceDatas = [new()] };
        settings.GetSettings<PiggyBankPersistableState>().TutorialShown = true;
        // Built again, since the table parsed earlier is a snapshot that does not follow the
        // settings.
        var sent = Sent(settings);
        Assert.All(places, place => Assert.True(Holds(sent, place.Value), place.Key));
    }

    /// <summary>The settings as a message to support carries them.</summary>
    private static Hashtable Sent(IUserSettings settings)
    {
        // Goes through the real provider and the JSON text instead of reading the settings
        // directly, so the names and nesting checked are those in the message.
        var provider = new ClientMessageMetaDataProvider(
            settings,
            Fake<IMainLevelsManager>.Of(),
            Fake<IPlayFlowEvents>.Of([]),
            Fake<IDeviceTier>.Of(new() { ["GetTier"] = _ => new Tier(Tier.TierType.Normal) })
        );
        var meta = new MessageMetaData(provider, Fake<IAccount>.Of(), Fake<ISystemInfo>.Of()).CreateMetaData();
        return JsonText.ParseTable((string)meta["userSettings"]!)!;
    }

    /// <summary>Whether either half holds something at the place: a list or table that is not empty, or true.</summary>
    private static bool Holds(Hashtable sent, string[] place) =>
        new[] { "publicSettings", "privateSettings" }.Any(half =>
            place.Aggregate(sent[half], (node, key) => (node as Hashtable)?[key]) switch
            {
                ICollection found => found.Count > 0,
                bool flag => flag,
                _ => false,
            }
        );

    [Fact]
    public void TheDeskSeesTheOperatingSystemOfTheMachine()
    {
        var system = new SystemInfo().GetDeviceOperatingSystemVersion();
        Assert.False(string.IsNullOrWhiteSpace(system));
        Assert.Equal(Orvelind.Platform.Machine.OperatingSystemText, system);
    }

    /// <summary>
    /// A fixed provider with one entry in each table, so that the JSON texts can be compared whole.
    /// </summary>
    private sealed class Facts : IClientMessageMetaDataProvider
    {
        public bool UserIsPaying => true;

        public void AddUserSettings(out Hashtable privateUserSettings, out Hashtable publicUserSettings) =>
            (privateUserSettings, publicUserSettings) = (new() { ["a"] = 1 }, new() { ["b"] = 2 });

        public void AddCustomData(out Hashtable customData) => customData = new() { ["level"] = 4 };
    }
}
