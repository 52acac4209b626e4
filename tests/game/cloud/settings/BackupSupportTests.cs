using Corvane;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.FriendsSynchronization;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleGame.UserSettings;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSettings;
using CorvaneModules.UserSettingsBackup;
using Orvelind.Engine.Storage;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class BackupSupportTests : FreshStaticState
{
    private const string Backup = """
        {"publicSettings":{},"privateSettings":{"userProgression":{"progress":23},"in":{"it":{"Coin":640,"Life":5}}}}
        """;

    private readonly UserSettingsManager store;

    public BackupSupportTests()
    {
        PreferenceStore.Current = new();
        store = new(
            0,
            Neighbours.None,
            Neighbours.None,
            _ => { },
            (_, _) => { },
            SettingsProviderUtilities.Collect(
                typeof(InventoryManager.PersistableState),
                typeof(MainProgressionModel.PersistableState)
            )
        );
        store.GetSettings<InventoryManager.PersistableState>().items["Coin"] = 100;
        store.GetSettings<MainProgressionModel.PersistableState>().Progress = 4;
    }

    private (int Progress, int Coins) Running =>
        (
            store.GetSettings<MainProgressionModel.PersistableState>().Progress,
            store.GetSettings<InventoryManager.PersistableState>().items.GetValueOrDefault("Coin")
        );

    [Theory]
    [InlineData(Backup, 23, 640)]
    [InlineData("""{"publicSettings":{},"privateSettings":{}}""", 0, 0)]
    [InlineData("not json", 0, 0)]
    public void AnOfferedBackupIsSummedUpWithoutTouchingTheRunningGame(string backup, int level, int coins)
    {
        var summary = new UserSettingsBackupSummaryProvider(null!, store, null!).GetNewBackupSummary(backup);

        Assert.Equal(new BackupSummary(level, coins), summary);
        Assert.Equal((4, 100), Running);
    }

    [Theory]
    [InlineData(Backup, true, 23, 640)]
    [InlineData("""{"publicSettings":[],"privateSettings":{"userProgression":{"progress":23}}}""", false, 4, 100)]
    [InlineData("garbage", false, 4, 100)]
    public void ARestoreTakesTheWholeBackupOrNothing(string backup, bool restored, int level, int coins)
    {
        Assert.Equal(restored, new BackupRestorer(store).TryRestore(backup));
        Assert.Equal((level, coins), Running);
    }

    [Theory]
    [InlineData("14.2.1", "14")]
    [InlineData("Ubuntu 24.04.1 LTS", "24")]
    [InlineData("rolling", "rolling")]
    [InlineData("", "")]
    public void OnlyTheFirstNumberOfTheSystemVersionTargets(string version, string major) =>
        Assert.Equal(major, ClientTargetingParametersProvider.MajorVersion(version));
}
