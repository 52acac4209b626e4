using Corvane;
using CorvaneModules.FriendsSynchronization;
using CorvaneModules.UserSettings;
using Orvelind.Engine.Storage;
using Orvelind.Testing;
using Orvelind.Tools.Kills;

namespace Orvelind.Tools.Tests.Kills;

/// <summary>What a start of the kill loop sees the game do to the inventory while it boots.</summary>
public sealed class KillWatchTests : FreshStaticState
{
    private readonly ScratchFolder folder = new();

    protected override void CleanUp() => folder.Dispose();

    /// <summary>
    /// A kill inside a level leaves its attempt open, and the next boot charges its life before the console's commands
    /// are made: unseen, the charge read as lives lost after the team inbox's claim that had filled them up.
    /// </summary>
    [Fact]
    public void TheBootsOwnChangesCountFromTheInventorysMakingOn()
    {
        PreferenceStore.Current = new();
        _ = new UserSettingsManager(0, Fake<IFriendsCache>.Of(), Fake<IUserSettingsCloudSynchronizer>.Of());
        var inventory = InventoryManager.CreateInstance();
        inventory.Add(InventoryItem.Life, 5, "loaded");
        var watch = new KillLife.Watch(new KillFiles(folder.Path), 21, (20, 1864));

        // A frame of the boot, which has made the inventory and not yet the console's handle on it.
        Assert.False(watch.Step(0, []));
        inventory.Consume(InventoryItem.Life, 1, "uncompletedLevelAttempt");

        Assert.Equal(1, watch.Boot.Spent("item Life"));
    }
}
