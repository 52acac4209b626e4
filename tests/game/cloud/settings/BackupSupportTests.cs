/*
 * Checks how a settings backup is summed up and restored, against a real settings store holding
 * progress 4 and 100 coins. Summaries reads that store through fakes of the levels and the
 * inventory, and BackupRestorer writes to it. Running exposes the raw stored values, so each test
 * can see whether the store was changed. A final test covers how a system version is cut down to
 * its first number.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleGame.UserSettings;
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
        // Only these two settings types are registered, the ones that the summary and the
        // assertions read.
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
        // These values differ from the 640 coins and progress 23 in Backup, so a test can tell
        // whether a restore took place.
        store.GetSettings<InventoryManager.PersistableState>().items["Coin"] = 100;
        store.GetSettings<MainProgressionModel.PersistableState>().Progress = 4;
    }

    /// <summary>
    /// Reads the store anew on every use; an inventory without a Coin entry counts as 0.
    /// </summary>
    private (int Progress, int Coins) Running =>
        (
            store.GetSettings<MainProgressionModel.PersistableState>().Progress,
            store.GetSettings<InventoryManager.PersistableState>().items.GetValueOrDefault("Coin")
        );

    // Thirty levels, named from 1; the stored progression is the index of the next level to play.
    private UserSettingsBackupSummaryProvider Summaries =>
        new(
            Fake<IMainLevels>.Of(
                new()
                {
                    ["GetFarthestUnlockedLevelIndex"] = _ => Running.Progress,
                    ["GetHumanNumberFromLevelIndex"] = call => (int)call[0]! is var index and < 30 ? index + 1 : -1,
                }
            ),
            store,
            Fake<IInventoryManager>.Of(new() { ["Coins"] = _ => Running.Coins })
        );

    /// <summary>
    /// Progress 23 is shown as level 24. Progress 30 is past the last level, where the fake gives
    /// -1 as the human number, yet 31 is expected. Missing settings count as a new game, level 1
    /// with no coins, while text that is not JSON gives 0 and 0.
    /// </summary>
    [Theory]
    [InlineData(Backup, 24, 640)]
    [InlineData("""{"publicSettings":{},"privateSettings":{"userProgression":{"progress":30}}}""", 31, 0)]
    [InlineData("""{"publicSettings":{},"privateSettings":{}}""", 1, 0)]
    [InlineData("not json", 0, 0)]
    public void AnOfferedBackupIsSummedUpWithoutTouchingTheRunningGame(string backup, int level, int coins)
    {
        Assert.Equal(new BackupSummary(level, coins), Summaries.GetNewBackupSummary(backup));
        Assert.Equal((4, 100), Running);
        Assert.Equal(new BackupSummary(5, 100), Summaries.GetCurrentUserSettingsDetails());
    }

    [Fact]
    public void TheComparisonShowsABackupAsTheGameShowsItOnceRestored()
    {
        // Taken before the restore, since the point is to compare a forecast with what the store
        // holds afterwards.
        var offered = Summaries.GetNewBackupSummary(Backup);

        Assert.True(new BackupRestorer(store).TryRestore(Backup));

        Assert.Equal(offered, Summaries.GetCurrentUserSettingsDetails());
    }

    /// <summary>
    /// In the second row the private settings are readable, but publicSettings is a list instead of
    /// an object, so nothing at all is taken over. Levels here are stored indexes, 23 and not 24.
    /// </summary>
    [Theory]
    [InlineData(Backup, true, 23, 640)]
    [InlineData("""{"publicSettings":[],"privateSettings":{"userProgression":{"progress":23}}}""", false, 4, 100)]
    [InlineData("garbage", false, 4, 100)]
    public void ARestoreTakesTheWholeBackupOrNothing(string backup, bool restored, int level, int coins)
    {
        Assert.Equal(restored, new BackupRestorer(store).TryRestore(backup));
        Assert.Equal((level, coins), Running);
    }

    /// <summary>
    /// Text before the first digits is skipped, so "Ubuntu 24.04.1 LTS" gives "24"; a version
    /// without digits comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("14.2.1", "14")]
    [InlineData("Ubuntu 24.04.1 LTS", "24")]
    [InlineData("rolling", "rolling")]
    [InlineData("", "")]
    public void OnlyTheFirstNumberOfTheSystemVersionTargets(string version, string major) =>
        Assert.Equal(major, ClientTargetingParametersProvider.MajorVersion(version));
}
