/*
 * Tests how the settings manager saves, loads, merges and restores, with two small states: the
 * private Purse, which starts at 100 coins, and the public Rank, which starts at level 0. Start
 * builds another manager over the current PreferenceStore, as the next launch would, so a value
 * read through it was really saved. The store is static, and a test that needs a file replaces it
 * before calling Start. Readings of 100 and 0 usually mean that a state fell back to its defaults.
 */
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.JSON;
using CorvaneModules.PuzzleGame.UserSettings;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSettings;
using Orvelind.Engine.Storage;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class UserSettingsManagerTests : FreshStaticState
{
    private readonly List<string> calls = [];
    /// <summary>
    /// The friend's public table holds a purse as well, although Purse is a private state, so that
    /// the test of friends can see it being withheld.
    /// </summary>
    private readonly Neighbours neighbours = new(() =>
        [new() { CloudId = "friend", PublicSettings = JsonText.ParseTable("""{"rank":{"level":12},"purse":{}}""") }]
    );
    private UserSettingsManager store;

    public UserSettingsManagerTests()
    {
        // The store has to be in place before Start, because the manager reads its records while
        // it is being built.
        PreferenceStore.Current = new();
        store = Start();
    }

    // The storage key of the private settings record.
    private static readonly string PrivateRecordKey = Convert.ToHexStringLower(
        System.Security.Cryptography.MD5.HashData("UserSettingsManagerLocalPrivateUserSettings"u8)
    );

    // The storage key of the public settings record.
    private static readonly string PublicRecordKey = Convert.ToHexStringLower(
        System.Security.Cryptography.MD5.HashData("UserSettingsManagerLocalPublicUserSettings"u8)
    );

    private int Coins => store.GetSettings<Purse>().Coins;

    // A crash loses only what was not written: progress must not wait out the batch interval of the caches.
    [Fact]
    public void ProgressReachesTheDiskASecondAfterTheLastWriteOrAsSoonAsTheLevelEnds()
    {
        using var folder = new ScratchFolder();
        using var clock = new StoppedClock();
        var file = new PreferenceFile(folder["preferences.json"]);
        PreferenceStore.Current = new(file);
        store = Start();
        var playing = false;
        CorvanePlayerPrefs.Configure(() => playing, minimumSecondsBetweenSaves: 10);
        // Saves a plain cache value first, so that the ten seconds between such saves are already
        // running when the progress is written.
        CorvanePlayerPrefs.SetString("cache", "fresh");
        CorvanePlayerPrefs.Save();
        SceneLoop.Step();

        // 7 is written after one second. Half a second later 8 is still waiting, and after another
        // half the file takes 9, the newest value. During a level even sixty seconds write
        // nothing, and the level's end lets 10 through at once.
        Assert.Equal(7, CoinsOnDisk(coins: 7, after: 1));
        Assert.Equal(7, CoinsOnDisk(coins: 8, after: 0.5));
        Assert.Equal(9, CoinsOnDisk(coins: 9, after: 0.5));
        playing = true;
        Assert.Equal(9, CoinsOnDisk(coins: 10, after: 60));
        playing = false;
        Assert.Equal(10, CoinsOnDisk(coins: 10, after: 0));

        int? CoinsOnDisk(int coins, double after)
        {
            store.GetSettings<Purse>().Coins = coins;
            store.SaveLocalSettings();
            clock.Advance(after);
            SceneLoop.Step();
            PreferenceStore.Current.Flush();
            // A new store over the same file sees only what reached the disk, not what the current
            // store holds in memory. The last 64 characters of a signed record are not part of its
            // JSON and are cut off before parsing.
            var record = new PreferenceStore(file).GetString(PrivateRecordKey);
            if (record.Length < 64)
                return null;
            return JsonText.ParseTable(record[..^64])?["purse"] is Hashtable purse
                ? Convert.ToInt32(purse["coins"])
                : null;
        }
    }

    // Features save the whole tables as each changes its part, several in one frame: they are written once, with
    // what the last change left, before the store saves or else at the frame's end.
    [Fact]
    public void SavesOfOneFrameWriteTheTablesOnceBeforeTheStoreSavesOrAtTheFramesEnd()
    {
        var written = 0;
        store.SettingsSaved += () => written++;
        int CoinsStored() =>
            JsonText
                .ParseTable(CorvanePlayerPrefs.GetSignedString("UserSettingsManagerLocalPrivateUserSettings"))
                ?["purse"]
                is Hashtable purse
                ? Convert.ToInt32(purse["coins"])
                : 0;

        // Both saves fall into one frame, so nothing is written yet. The store's own save then
        // writes once, with 8.
        foreach (var coins in new[] { 7, 8 })
        {
            store.GetSettings<Purse>().Coins = coins;
            store.SaveLocalSettings();
        }
        Assert.Equal(0, written);
        PreferenceStore.Current.Save();
        Assert.Equal((1, 8), (written, CoinsStored()));

        store.GetSettings<Purse>().Coins = 9;
        store.SaveLocalSettings();
        store.SaveLocalSettings();
        SceneLoop.Step();
        Assert.Equal((2, 9), (written, CoinsStored()));
        // A frame without a new save must not write again.
        SceneLoop.Step();
        Assert.Equal(2, written);

        // A manager made before the end of the frame, as after a restore, reads what the last one saved.
        store.GetSettings<Purse>().Coins = 10;
        store.SaveLocalSettings();
        Assert.Equal(10, Start().GetSettings<Purse>().Coins);
    }

    [Fact]
    public void AnUnreadableStateIsSetAsideAndTheOthersLoad()
    {
        // An array where a number belongs makes the purse unreadable. It starts from its default
        // of 100, its raw text is kept under a key of its own, and the rank still loads.
        CorvanePlayerPrefs.SetSignedString(
            "UserSettingsManagerLocalPrivateUserSettings",
            """{"purse":{"coins":[1]}}"""
        );
        CorvanePlayerPrefs.SetSignedString("UserSettingsManagerLocalPublicUserSettings", """{"rank":{"level":4}}""");
        using var log = new LogRecorder();
        store = Start();

        Assert.Equal((100, 4), (Coins, store.GetSettings<Rank>().Level));
        Assert.Equal("""{"coins":[1]}""", CorvanePlayerPrefs.GetSignedString("UserSettingsManagerUnreadable.purse"));
    }

    [Theory]
    [InlineData("""{"publicSettings":{"rank":{"level":9}},"privateSettings":{"purse":{"coins":5}}}""", true, 9, 5)]
    [InlineData("""{"publicSettings":{"rank":{"level":9}},"privateSettings":{"purse":{"coins":[]}}}""", false, 0, 100)]
    [InlineData("""{"publicSettings":{"rank":{"level":9}}}""", false, 0, 100)]
    [InlineData("garbage", false, 0, 100)]
    public void RestoreReplacesBothHalvesOrNeither(string json, bool succeeds, int level, int coins)
    {
        // In the second case the public half is sound and only the coins are unreadable, yet the
        // level stays 0 too: nothing is taken over unless both halves can be read.
        Assert.Equal(succeeds, store.Restore(json));
        Assert.Equal((level, coins), (store.GetSettings<Rank>().Level, Coins));
        Assert.Equal(coins, Start().GetSettings<Purse>().Coins);
    }

    [Fact]
    public void AMergeKeepsTheChangesOfBothSidesAndLeavesOnlyOursToUpload()
    {
        store.CloudSettings = Record(coins: 100, level: 0);
        Assert.False(store.AnyLocalChanges());
        store.GetSettings<Purse>().Coins -= 30;

        // The purse went from the agreed 100 to 70 here and to 150 in the cloud, so the merge
        // gives 70 + 150 - 100 = 120. The level 3 is taken from the cloud as it is, which leaves
        // only the coins to upload.
        store.MergeLocalWithData(Record(coins: 150, level: 3));
        store = Start();

        store.GetChanges(out var set, out var unset);
        Assert.Equal("""{"privateSettings.purse.coins":120}""", JsonText.Write(set));
        Assert.Empty(unset);
    }

    // One save agreed with the service, a later one after a synchronisation; then one record of the later save is
    // damaged and taken from the one before.
    [Theory]
    [InlineData(null, 150)]
    [InlineData("UserSettingsManagerLocalPrivateUserSettings", null)]
    [InlineData("UserSettingsManagerLocalPublicUserSettings", null)]
    [InlineData("UserSettingsManagerCachedCloudUserSettings", null)]
    public void ACopyAgreedWithTheServiceIsDroppedWhenTheSavedTablesOrItComeFromAnOlderSave(
        string? damaged,
        int? agreedCoins
    )
    {
        using var folder = new ScratchFolder();
        var file = new PreferenceFile(folder["preferences.json"]);
        PreferenceStore.Current = new(file);
        store = Start();
        // The level follows the coins, 2 for 100 and 3 for 150, so each of the three records
        // differs between the two saves and an older one can be told from the newer.
        foreach (var coins in new[] { 100, 150 })
        {
            store.CloudSettings = Record(coins, level: coins / 50);
            store.GetSettings<Purse>().Coins = coins;
            store.GetSettings<Rank>().Level = coins / 50;
            store.SaveLocalSettings();
            PreferenceStore.Current.Save();
            Assert.True(PreferenceStore.Current.Flush());
        }
        if (damaged is not null)
            SavedGame.Flip(file.Path, damaged);

        PreferenceStore.Current = new(file);
        store = Start();

        Assert.Equal(damaged is null ? null : new PreferenceRepair(1, 0, false), PreferenceStore.Current.UntoldRepair);
        // Local changes are found by comparing the tables with the agreed copy, so a copy and
        // tables from different saves would show changes that nobody made. Any one of the three
        // records coming from the older save therefore drops the copy.
        Assert.Equal(
            agreedCoins,
            store.CloudSettings is { } agreed
                ? Convert.ToInt32(((Hashtable)agreed.PrivateSettings!["purse"]!)["coins"])
                : null
        );
        Assert.Equal(damaged == "UserSettingsManagerLocalPrivateUserSettings" ? 100 : 150, Coins);
        // Told once: a later start keeps what it has.
        Assert.Equal(agreedCoins, Start().CloudSettings is null ? null : 150);
    }

    [Fact]
    public void AMergeThatFailsHalfWayIsUndone()
    {
        var agreed = store.CloudSettings = Record(coins: 100, level: 0);

        // The purse is merged first and reaches 100 + 150 - 100 = 150, then the level of -1 makes
        // Rank throw. The message proves that the purse had already changed, so the 100 read
        // afterwards comes from undoing it.
        var error = Assert.Throws<InvalidDataException>(() => store.MergeLocalWithData(Record(coins: 150, level: -1)));

        Assert.Equal("The purse held 150.", error.Message);
        Assert.Equal(100, Coins);
        Assert.Same(agreed, store.CloudSettings);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    public void AStartWithoutAPrivateTableGivesANewPlayersDefaults(bool privateKept, bool publicKept, bool defaults)
    {
        store.GetSettings<Purse>().Coins = 7;
        store.GetSettings<Rank>().Level = 3;
        store.SaveLocalSettings();
        // Writes the waiting tables now. Otherwise there would be no records to delete, and a
        // later write would bring them back.
        PreferenceStore.WriteDeferred();
        // As a damaged save drops a record that neither copy holds sound.
        if (!privateKept)
            PreferenceStore.Current.DeleteKey(PrivateRecordKey);
        if (!publicKept)
            PreferenceStore.Current.DeleteKey(PublicRecordKey);
        // The manager built in the constructor found an empty store and has already asked for the
        // defaults once.
        calls.Clear();

        store = Start();

        // The private record alone decides whether the player counts as new; a missing public
        // record only resets the level.
        Assert.Equal(defaults, calls.Contains("defaults"));
        Assert.Equal(privateKept ? 7 : 100, Coins);
        Assert.Equal(publicKept ? 3 : 0, store.GetSettings<Rank>().Level);
    }

    [Fact]
    public void FriendsShowOnlyTheirPublicStates()
    {
        var friend = new CloudUser { CloudId = "friend" };

        Assert.Equal(12, store.GetFriendSettings<Rank>(friend)?.Level);
        Assert.Null(store.GetFriendSettings<Purse>(friend));
        Assert.Null(store.GetFriendSettings<Rank>(new CloudUser { CloudId = "stranger" }));
    }

    [Fact]
    public void EveryStateOfTheGameHasItsOwnKeyAndReadsBackFromItsDefaults()
    {
        var game = new UserSettingsManager(0, neighbours, neighbours);
        game.UserSettingsToHashTable(out var privateSettings, out var publicSettings);

        // Mind the order: Restore takes the public table first, while the call above hands out the
        // private one first. Both have the same type, so a swap would compile.
        Assert.True(game.Restore(publicSettings, privateSettings));
    }

    private static UserSettingsDTO Record(int coins, int level) =>
        new()
        {
            PrivateSettings = JsonText.ParseTable($$"""{"purse":{"coins":{{coins}}},"_settingsVersion":0}"""),
            PublicSettings = JsonText.ParseTable($$"""{"rank":{"level":{{level}}},"_settingsVersion":0}"""),
        };

    /// <summary>
    /// Rank stands before Purse in this list, yet the purse must be merged first; the dependency
    /// named in Rank's attribute settles that, not the position here.
    /// </summary>
    private UserSettingsManager Start() =>
        new(
            0,
            neighbours,
            neighbours,
            _ => calls.Add("defaults"),
            (_, _) => calls.Add("convert"),
            SettingsProviderUtilities.Collect(typeof(Rank), typeof(Purse))
        );

    [SettingsProvider("purse", false)]
    private sealed class Purse : IPersistableState<Purse>
    {
        [JsonSerializable("coins")]
        public int Coins { get; set; } = 100;

        /// <summary>
        /// Adds what the other side gained or lost since the last agreed state. Without such a
        /// state its whole amount is added: 100 here and 150 there give 250.
        /// </summary>
        public void MergeFromOther(Purse newest, Purse? last) => Coins += newest.Coins - (last?.Coins ?? 0);
    }

    [SettingsProvider("rank", true, typeof(Purse))]
    private sealed class Rank : IPersistableState<Rank>
    {
        [JsonSerializable("level")]
        public int Level { get; set; }

        /// <summary>
        /// Takes the newer level unchanged. A negative one throws on purpose, and the message
        /// reports the coins held at that moment.
        /// </summary>
        public void MergeFromOther(Rank newest, Rank? last) =>
            Level =
                newest.Level >= 0
                    ? newest.Level
                    : throw new InvalidDataException($"The purse held {UserSettingsManager.Get<Purse>().Coins}.");
    }
}
