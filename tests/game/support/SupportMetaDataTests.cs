using CorvaneModules.ExternalAccounts;
using CorvaneModules.MainLevels;
using CorvaneModules.PetInventory.Inventory;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.SystemInformation;
using CorvaneModules.TieredPerformance;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSupport.DataProviders;
using Moravel.Wardrobes;
using Orvelind.Game.Tests.Props;
using Orvelind.Testing;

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
        Assert.Equal(0, custom["FarthestCompletedLevelHumanNumber"]);
        Assert.Equal("", custom["lastAttemptedLevelName"]);
    }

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
        Assert.False(meta.ContainsKey("CorvaneDeviceID") || meta.ContainsKey("CorvaneUserID"));
        Assert.Equal("""{"privateSettings":{"a":1},"publicSettings":{"b":2}}""", meta["userSettings"]);
        Assert.Equal("""{"level":4}""", meta["customData"]);
    }

    [Fact]
    public void TheDeskSeesTheOperatingSystemOfTheMachine()
    {
        var system = new SystemInfo().GetDeviceOperatingSystemVersion();
        Assert.False(string.IsNullOrWhiteSpace(system));
        Assert.Equal(Orvelind.Platform.Machine.OperatingSystemText, system);
    }

    private sealed class Facts : IClientMessageMetaDataProvider
    {
        public bool UserIsPaying => true;

        public void AddUserSettings(out Hashtable privateUserSettings, out Hashtable publicUserSettings) =>
            (privateUserSettings, publicUserSettings) = (new() { ["a"] = 1 }, new() { ["b"] = 2 });

        public void AddCustomData(out Hashtable customData) => customData = new() { ["level"] = 4 };
    }
}
