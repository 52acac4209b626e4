/*
 * Checks that inbox items sent to a player's profile are offered until used and do not come back,
 * through restarts, failed calls and outdated lists. An Installation gives the game and its
 * service: Send puts rows into the service's database, Refresh fetches the list, and Apply feeds a
 * list straight to the synchronizer. The tests compare four views: ServiceIds for the service,
 * Stored for the saved items, Provided for the provider and Offered for the inbox. After
 * game.Restart, Build has to run before these are used again.
 */
using CorvaneModules.Inbox;
using CorvaneModules.ProfileInbox;
using CorvaneModules.ProfileSynchronization;
using Orvelind.Engine.Storage;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>The profile inbox against the real service: each item is used once, whatever the network does.</summary>
public sealed class ProfileInboxTests : IDisposable
{
    private const string UseItem = "/profile/v1/inbox/useItem";

    private readonly Installation game = new();
    private InboxSystem inbox = null!;
    private ProfileInboxSystem profileInbox = null!;
    private string profileId = "";

    public ProfileInboxTests()
    {
        // Send writes its rows under the profile id, so the profile is synchronised before that id
        // is read.
        game.Synchronize();
        var saved = new EnumeratorResult<bool>();
        game.Run(
            game.Profiles.ProfileAccess.SetProfileInformation("Rowan", new() { Id = "fox", Type = "game" }, saved)
        );
        Assert.True(saved.value);
        profileId = game.Profiles.ProfileAccess.GetLocalProfile().Id!;
        Build();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void AnItemIsOfferedUntilItIsUsedAndTheServiceForgetsIt()
    {
        Send("a", "Tansy");
        Send("b", "Pip");
        Refresh();
        var offered = inbox.inbox.GetAll().OrderBy(item => item.Id).ToList();
        Assert.Equal(["a", "b"], offered.Select(item => item.Id));
        Assert.Equal(
            ("life", "Tansy", null, "owl"),
            (offered[0].ItemType, offered[0].Sender.Name, offered[0].Sender.Id, offered[0].Sender.Avatar.Id)
        );

        offered[0].Consume();
        // Consume does not wait for the service, so the test waits until the useItem call shows up
        // in the traffic with result 0.
        game.WaitUntil(() => game.TakeTraffic().Contains($"{UseItem} 0"));
        Assert.Equal(["b"], Provided());
        Assert.Equal(["b"], ServiceIds());

        game.Restart();
        Build();
        Assert.Equal(["b"], Provided());
    }

    [Fact]
    public void AnItemUsedWithoutTheServiceStaysHiddenAcrossARestartAndIsSentAgain()
    {
        Send("a", "Tansy");
        Refresh();
        // The added blank changes bodies that mention inboxItemId and leaves others as they are,
        // so the use of the item fails with -10 while fetching the list still works.
        game.Tamper = body => body.Contains("inboxItemId") ? body + " " : body;
        inbox.inbox.GetAll().Single().Consume();
        game.WaitUntil(() => game.TakeTraffic().Contains($"{UseItem} -10"));
        Assert.Empty(Provided());

        game.Restart();
        Build();
        Assert.Empty(Provided());
        // The item stays stored with its mark of local use. The mark hides it from the player and
        // lets the next refresh send the use again; deleting the entry here would lose both.
        Assert.True(Stored().Single().IsConsumedLocally);

        game.Tamper = null;
        Refresh();
        game.WaitUntil(() => Stored().Count == 0);
        Assert.Empty(ServiceIds());
        Refresh();
        Assert.Empty(Offered());
    }

    [Fact]
    public void AListFetchedBeforeTheUseWasConfirmedDoesNotBringTheItemBack()
    {
        Send("a", "Tansy");
        Refresh();
        // Stands for an answer the service gave before the use. The items are built anew, so a
        // mark set on the stored ones cannot slip into this list.
        var stale = Stored().Select(Copy).ToList();
        inbox.inbox.GetAll().Single().Consume();
        game.WaitUntil(() => Stored().Count == 0);

        // The item has already left the store, so its id must be remembered elsewhere for the
        // outdated list to be ignored.
        Apply(stale);
        Assert.Empty(Provided());

        // Once the service stops listing it, its id is forgotten, and a new item of that id would count again.
        Apply([]);
        Apply(stale);
        Assert.Equal(["a"], Provided());
    }

    [Fact]
    public void AListTakenBackToAnOlderSaveOffersOnlyWhatTheServiceStillLists()
    {
        Send("a", "Tansy");
        Send("b", "Pip");
        Refresh();
        // This writes a save with both items, and the second Flush writes one with b alone, so the
        // damaged last save has an older one behind it.
        Flush();
        inbox.inbox.GetAll().Single(item => item.Id == "a").Consume();
        game.WaitUntil(() => Stored().Count == 1);
        Flush();

        // The list is damaged in the last save; the one before still offers the item used since.
        SavedGame.Flip(
            Path.Combine(Orvelind.Engine.Storage.Profile.Current!.Folder, "preferences.json"),
            "ProfileInboxPersistedState"
        );
        game.Restart();
        Build();
        // The older save still lists a as unused, so nothing may be offered from it until the
        // service has been asked.
        Assert.Empty(Provided());

        Refresh();
        Assert.Equal(["b"], Provided());
    }

    [Fact]
    public void TheStoreFollowsTheServiceList()
    {
        // The second a is dropped, so an id is stored once.
        Apply([Item("a"), Item("b"), Item("a")]);
        Assert.Equal(["a", "b"], Stored().Select(item => item.ItemId));
        game.Tamper = body => body.Contains("inboxItemId") ? body + " " : body;
        profileInbox.consumer.ConsumeItem("b");
        game.WaitUntil(() => game.TakeTraffic().Contains($"{UseItem} -10"));

        // A used item that the service still lists stays used and is not added again.
        Apply([Item("a"), Item("b")]);
        Assert.Equal([false, true], Stored().Select(item => item.IsConsumedLocally));

        // Emptying the list removes two stored items in one go, which must raise a single update.
        var updates = 0;
        inbox.inbox.InboxUpdated += () => updates++;
        Apply([]);
        Assert.Empty(Stored());
        Assert.Equal(1, updates);
    }

    [Fact]
    public void ALogoutForgetsTheItemsSentToThePlayerWhoLeaves()
    {
        Assert.True(game.LogIn());
        Send("a", "Tansy");
        Refresh();
        Assert.Equal(["a"], Offered());

        game.Run(game.Account.DoLogout(new()));
        Assert.Empty(Offered());
        Assert.Empty(Stored());
        game.Restart();
        Build();
        Refresh();
        Assert.Empty(Offered());
        // The row is still on the service under the old profile, so the empty inbox does not come
        // from a deleted item.
        Assert.Equal(["a"], ServiceIds());
    }

    /// <summary>
    /// Makes new inbox systems over the game's current objects. After a restart the fields would
    /// otherwise keep pointing at the systems of the run before. The closing Synchronize refills
    /// the inbox from its sources.
    /// </summary>
    private void Build()
    {
        inbox = new InboxSystemBuilder().Build();
        profileInbox = new ProfileInboxSystemBuilder(
            game.Requests,
            game.Synchronizer,
            game.Account,
            inbox.inboxItemSynchronizer
        ).Build();
        inbox.inboxItemSynchronizer.Synchronize();
    }

    /// <summary>
    /// Writes straight to the service's table. The sender goes into the JSON text as it is, so it
    /// must be a plain name without quotes or backslashes.
    /// </summary>
    private void Send(string id, string sender) =>
        game.Service.Database.Execute(
            "INSERT INTO inbox VALUES (?1, ?2, ?3)",
            id,
            profileId,
            "{\"type\":\"life\",\"sender\":{\"userName\":\""
                + sender
                + "\",\"avatar\":{\"type\":\"game\",\"value\":\"owl\"}}}"
        );

    private List<string?> ServiceIds() =>
        game.Service.Database.All(row => (string?)row.GetString(0), "SELECT id FROM inbox ORDER BY id");

    /// <summary>
    /// Save alone is not relied on: Flush must also report success before a test counts on the save
    /// being there.
    /// </summary>
    private static void Flush()
    {
        PreferenceStore.Current.Save();
        Assert.True(PreferenceStore.Current.Flush());
    }

    private void Refresh() => game.Run(profileInbox.synchronizer.SynchronizeAndApply());

    /// <summary>
    /// Calls OnNewData on the concrete class, so a test chooses both the list and the moment it
    /// arrives.
    /// </summary>
    private void Apply(List<InboxItemData> list) =>
        ((ProfileInboxSynchronizer)profileInbox.synchronizer).OnNewData(list);

    /// <summary>
    /// Opens the preferences anew at each call, so it shows what has been stored and not what the
    /// running system holds.
    /// </summary>
    private List<InboxItemData> Stored() => PersistableStateHandler.FromPreferences().GetItems();

    /// <summary>
    /// A null from the provider counts as an empty list.
    /// </summary>
    private List<string?> Provided() => [.. (profileInbox.provider.GetInboxItems() ?? []).Select(item => item.Id)];

    private List<string?> Offered() => [.. inbox.inbox.GetAll().Select(item => item.Id).Order()];

    private static InboxItemData Item(string id) =>
        new()
        {
            ItemId = id,
            ItemType = "life",
            Avatar = Avatar.Null,
            Name = "Tansy",
        };

    /// <summary>
    /// Keeps the id alone; a mark of local use is not carried over.
    /// </summary>
    private static InboxItemData Copy(InboxItemData item) => Item(item.ItemId!);
}
