/*
 * Tests the team inbox: how a synchronisation fills and orders it, when the unread badge turns,
 * and how a claim of lives is paid out. Build joins the real inbox, repository, synchronizer and
 * lives retriever to a fake service and a fake profile inbox; Run and Drive carry their routines.
 * The claim tests build the real list entry controller around a local count of lives, which the
 * fake inventory reads and raises. Rows are claimed by hand through FakeLivesRow, whose shrinking
 * never ends, so the tests can look at the time in between.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.Inbox;
using CorvaneModules.ProfileInbox;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.PuzzleGames.Lives;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.TeamInboxForRureze;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;
using CorvaneModules.UserImages;
using Orvelind.Testing;
using Inbox = CorvaneModules.TeamInboxForRureze.Inbox;

namespace Orvelind.Game.Tests;

public sealed class TeamInboxTests : FreshStaticState
{
    /// <summary>
    /// A player who does not own the team gets no join requests because they are never read:
    /// joinReads is 0, so they are not fetched and then hidden.
    /// </summary>
    [Theory]
    [InlineData(false, "lives,invite:a,invite:b", 0)]
    [InlineData(true, "lives,invite:a,invite:b,join:c", 1)]
    public void ASynchronisationPutsTheLivesFirstThenInvitesThenJoinRequestsForTheOwnerOnly(
        bool owner,
        string expected,
        int joinReads
    )
    {
        var service = new FakeInboxService
        {
            Invites = [Invite("a", "2026-12-01T10:00:00Z"), Invite("b", "2026-12-01T10:00:00Z")],
            JoinRequests = [new JoinRequest("c", new ProfileData { Name = "Fern" }, "2026-12-01T09:00:00Z")],
        };
        // Lives come from the profile's own inbox, not from the team service. The item of type
        // "askforlives" is there to be passed over, since it must not form a row.
        var profileInbox = new FakeProfileInbox(("l1", "life", "Moss"), ("x", "askforlives", "Reed"));
        var inbox = Build(service, profileInbox, owner);

        Run(inbox);

        Assert.Equal(expected, string.Join(",", inbox.GetItems().Select(Describe)));
        Assert.Equal(joinReads, service.JoinReads);
        // Of two invitations made at once, the first the service listed is the latest; the lives row has no time.
        Assert.Equal("a", inbox.GetLatestReceivedItem().Id);
    }

    [Fact]
    public void FailedReadsLeaveTheirPartEmptyAndAnInboxOfOnlyLivesHasNoLatestItem()
    {
        // The service holds an invitation but fails, so its reads come back empty. The lives row
        // survives because it has another source.
        var service = new FakeInboxService { Fails = true, Invites = [Invite("a", "2026-12-01T10:00:00Z")] };
        var inbox = Build(service, new FakeProfileInbox(("l1", "life", "Moss")), owner: true);

        Run(inbox);

        Assert.Equal("lives", string.Join(",", inbox.GetItems().Select(Describe)));
        // With no item that has a time, the shared InboxItem.Null comes back rather than null, so
        // callers can read its fields without a check.
        Assert.Same(InboxItem.Null, inbox.GetLatestReceivedItem());
    }

    [Fact]
    public void TheUnreadCountCountsNewItemsKeepsAnUnclaimedLifeAndSaysOnlyTheTurnsBetweenNoneAndSome()
    {
        var service = new FakeInboxService { NewInvites = 2, NewJoinRequests = 1 };
        var profileInbox = new FakeProfileInbox(("l1", "life", "Moss"));
        var inbox = Build(service, profileInbox, owner: true);
        var changes = 0;
        inbox.StateChanged += () => changes++;

        // Two invitations and one join request are new, and yet StateChanged is raised once: it
        // tells of the turn from none to some, not of the number.
        Drive(inbox.UpdateUnreadItemsCount(""));
        Assert.True(inbox.HasUnreadItems());
        Assert.Equal(1, changes);

        // Viewed with a life unclaimed, the badge stays.
        inbox.SetItemsRead();
        Assert.True(inbox.HasUnreadItems());

        // A failed count changes nothing.
        profileInbox.Items.Clear();
        service.Fails = true;
        Drive(inbox.UpdateUnreadItemsCount(""));
        Assert.True(inbox.HasUnreadItems());

        service.Fails = false;
        (service.NewInvites, service.NewJoinRequests) = (0, 0);
        Drive(inbox.UpdateUnreadItemsCount(""));
        // The first of these two counts finds nothing new and no life, and turns the badge off.
        // The second finds the same and raises nothing, so the total is 2: once on and once off.
        Drive(inbox.UpdateUnreadItemsCount(""));
        Assert.False(inbox.HasUnreadItems());
        Assert.Equal(2, changes);
    }

    [Fact]
    public void ThreeLivesFromThreeSendersFormOneRowNamedForTheFirstAndAClaimUsesOnlyWhatFits()
    {
        var profileInbox = new FakeProfileInbox(
            ("l1", "life", "Moss"),
            ("l2", "life", "Reed"),
            ("l3", "Life", "Odd"),
            ("l4", "life", "Fern")
        );
        // The type is matched with its case, so "Life" from Odd is left out and l1, l2 and l4
        // remain. The row takes the name of the first sender, Moss.
        var lives = new LivesInboxItemRetriever(profileInbox).GetInboxItem()!;
        Assert.Equal(("Moss", 3, 3), (lives.Sender.Name, lives.numberOfLives, lives.numberOfEntries));
        Assert.Equal(["l1", "l2", "l4"], lives.itemIds);

        var consumed = new List<string?>();
        // The fake answers members by name and gets the call's arguments in order, so args[0] is
        // the id. The list keeps the order in which items were used.
        var consumer = Fake<IProfileInboxConsumer>.Of(
            new()
            {
                ["ConsumeItem"] = args =>
                {
                    consumed.Add((string?)args[0]);
                    return null;
                },
            }
        );
        // Room for 2 takes l1 and l2 from the front, and l4 stays for a later claim.
        new InboxLivesConsumer(consumer).ConsumeInboxLives(2, lives.itemIds);
        Assert.Equal(["l1", "l2"], consumed);
    }

    [Fact]
    public void ALivesClaimAddsWhatFitsAtOnceOnceForTheRowAndKeepsItWhenTheTabClosesMidFlight()
    {
        // Two lives of five held, four sent: three fit, and the fourth stays in the profile's inbox.
        var lives = 2;
        // This list keeps each addition by itself, so [3] below means one gift of three and not
        // three gifts of one.
        var added = new List<int>();
        var inventory = Fake<IInventoryManager>.Of(
            new()
            {
                ["Lives"] = _ => lives,
                ["Add"] = args =>
                {
                    // Items other than lives are ignored, so the count stands only for lives.
                    if ((InventoryItem)args[0]! == InventoryItem.Life)
                    {
                        lives += (int)args[1]!;
                        added.Add((int)args[1]!);
                    }
                    return null;
                },
            }
        );
        var consumed = new List<string?>();
        var consumer = Fake<IProfileInboxConsumer>.Of(
            new()
            {
                ["ConsumeItem"] = args =>
                {
                    consumed.Add((string?)args[0]);
                    return null;
                },
            }
        );
        var row = new FakeLivesRow();
        var fiber = new Fiber();
        // The helper, the consumer and the animator are real, and they share the one fake
        // inventory. The helper's room of 5 - 2 = 3 is therefore worked out from the same count
        // that the claim then raises.
        var controller = new LivesInboxListEntryController(
            Fake<IListEntryProvider<InboxItem>>.Of(new() { ["InstantiateListEntry"] = _ => row }),
            Fake<IUserImagesUpdater>.Of(),
            new InboxItemAnimator(
                Fake<IVisualInventory>.Of(new() { ["CreateAnimator"] = _ => Fake<IInventoryItemAnimator>.Of() }),
                fiber,
                inventory
            ),
            new LivesHelper(inventory, Fake<ILivesManager>.Of(new() { ["LifeRegenerationMaxCount"] = _ => 5 })),
            new InboxLivesConsumer(consumer),
            Fake<ISenderInfoTextProvider>.Of()
        );
        var done = 0;
        controller.ItemConsumed += () => done++;
        controller.Setup(new LivesInboxItem("lives", new ProfileData { Name = "Moss" }, "", ["l1", "l2", "l3", "l4"]));

        // A kill loop learns at the claim's moment what it gave, once the lives are in and their items used.
        List<string> named = [];
        // The event is static, so code running on another thread could raise it too. Only steps
        // reached on this test's own thread are written down.
        var thread = Environment.CurrentManagedThreadId;
        void Reached(string step)
        {
            if (Environment.CurrentManagedThreadId == thread)
                named.Add(
                    $"{step}: {string.Join(",", Corvane.CrashSteps.Giving.Select(item => $"{item.Type} {item.Id} {item.Amount}"))} after {consumed.Count} used"
                );
        }
        // Subscribed for the claim alone and removed in a finally, because a handler left on a
        // static event would outlive a claim that throws.
        Corvane.CrashSteps.Reached += Reached;
        try
        {
            row.Claim();
        }
        finally
        {
            Corvane.CrashSteps.Reached -= Reached;
        }
        // The text is built while the step is being reached, so "after 3 used" proves that the
        // items were consumed before it and not merely by the end of the claim.
        Assert.Equal([$"{Corvane.CrashSteps.InboxLivesGiven}: Inventory Life 3 after 3 used"], named);
        // Given with their use, as the row begins to shrink: nothing waits for the flight.
        Assert.Equal(5, lives);
        Assert.Equal([3], added);
        Assert.Equal(["l1", "l2", "l3"], consumed);
        // Already true before the fiber has been stepped, so the claim itself starts the row's
        // removal.
        Assert.True(row.Shrinking);
        fiber.Step();
        // Pressed again while it shrinks, even with room again for lives: nothing more.
        lives = 1;
        row.Claim();
        Assert.Equal([3], added);
        Assert.Equal(3, consumed.Count);

        // The tab closes mid-flight: the lives stay, the row never says it is done, and nothing is given again.
        controller.TearDown();
        Assert.True(fiber.IsTerminated);
        // The 1 is the number the test set before the second press, so finding it unchanged shows
        // that closing the tab neither takes back lives nor adds any. ItemConsumed stays at 0
        // because the removal never finished.
        Assert.Equal((1, 1, 0), (lives, added.Count, done));
    }

    /// <summary>
    /// A claim blocks further presses while its row shrinks, and this test shows that the block
    /// ends with TearDown and Setup. Without that, a controller used again would ignore its new
    /// item.
    /// </summary>
    [Fact]
    public void ALivesRowSetUpAgainForANewItemTakesItsClaim()
    {
        var lives = 0;
        var inventory = Fake<IInventoryManager>.Of(
            new()
            {
                ["Lives"] = _ => lives,
                ["Add"] = args =>
                {
                    if ((InventoryItem)args[0]! == InventoryItem.Life)
                        lives += (int)args[1]!;
                    return null;
                },
            }
        );
        // The provider returns this same row at both setups, so both claims come through one
        // AcceptPressed event.
        var row = new FakeLivesRow();
        var controller = new LivesInboxListEntryController(
            Fake<IListEntryProvider<InboxItem>>.Of(new() { ["InstantiateListEntry"] = _ => row }),
            Fake<IUserImagesUpdater>.Of(),
            new InboxItemAnimator(
                Fake<IVisualInventory>.Of(new() { ["CreateAnimator"] = _ => Fake<IInventoryItemAnimator>.Of() }),
                new Fiber(),
                inventory
            ),
            new LivesHelper(inventory, Fake<ILivesManager>.Of(new() { ["LifeRegenerationMaxCount"] = _ => 5 })),
            new InboxLivesConsumer(Fake<IProfileInboxConsumer>.Of()),
            Fake<ISenderInfoTextProvider>.Of()
        );
        controller.Setup(new LivesInboxItem("lives", new ProfileData { Name = "Moss" }, "", ["l1", "l2"]));
        row.Claim();
        // The animator's fiber is never stepped in this test, so the two lives can only have come
        // from the claim itself.
        Assert.Equal(2, lives);
        controller.TearDown();

        // The same controller shows the lives that came since: its claim counts again.
        lives = 1;
        // One life is held and one id is in the new row, so its claim brings the count to 2.
        controller.Setup(new LivesInboxItem("lives", new ProfileData { Name = "Reed" }, "", ["l3"]));
        row.Claim();
        Assert.Equal(2, lives);
    }

    /// <summary>
    /// The repository is shared by the synchronizer, which fills it, and the inbox, which reads it;
    /// with two of them the inbox would stay empty. The retriever is shared too, so the row and the
    /// badge look at the same profile inbox.
    /// </summary>
    private static Inbox Build(FakeInboxService service, FakeProfileInbox profileInbox, bool owner)
    {
        var account = Fake<ITeamUserAccount>.Of(new() { ["IsTeamOwner"] = _ => owner });
        var repository = new InboxItemRepository(new TimestampComparer());
        var retriever = new LivesInboxItemRetriever(profileInbox);
        return new Inbox(
            repository,
            new InboxSynchronizer(repository, service, account, retriever),
            new InboxState(),
            service,
            retriever
        );
    }

    /// <summary>
    /// Synchronize has to come first, since the wait is for the synchronisation it begins; items
    /// are read once that wait has been driven.
    /// </summary>
    private static void Run(Inbox inbox)
    {
        inbox.Synchronize();
        Drive(inbox.WaitForSynchronization());
    }

    private static void Drive(IEnumerator routine)
    {
        var fiber = new Fiber();
        fiber.Start(routine);
        // The limit of 100 steps keeps a routine that never ends from hanging the test. Such a
        // routine is left unfinished without an exception, and the assertions after it have to
        // notice.
        for (var i = 0; i < 100 && !fiber.IsTerminated; i++)
            fiber.Step();
    }

    /// <summary>
    /// The lives row is named without its id because it stands for several items. Any type other
    /// than lives and invitations is written as a join request.
    /// </summary>
    private static string Describe(InboxItem item) =>
        item.Type switch
        {
            InboxItemTypes.LIVES => "lives",
            InboxItemTypes.INVITE => "invite:" + item.Id,
            _ => "join:" + item.Id,
        };

    /// <summary>
    /// The team's id is derived from the invitation's: "a" belongs to team "ta", so the two ids
    /// cannot be mistaken for each other.
    /// </summary>
    private static Invite Invite(string id, string at) =>
        new(id, new ProfileData { Name = "Moss" }, at, new TeamData { Id = "t" + id, Name = "Thornwick" });

    private sealed class FakeInboxService : ITeamInboxOperations
    {
        public List<Invite> Invites { get; init; } = [];
        public List<JoinRequest> JoinRequests { get; init; } = [];
        /// <summary>
        /// Read when a routine runs, so a test can let the service fail and recover between two
        /// calls on the same inbox.
        /// </summary>
        public bool Fails { get; set; }
        public int NewInvites { get; set; }
        public int NewJoinRequests { get; set; }
        public int JoinReads { get; private set; }

        public IEnumerator GetNewItemsCount(
            string latestReceivedTimestamp,
            EnumeratorResult<IGetNewInboxItemCountResult> result
        )
        {
            // The counts are sent along with a failing code as well, whereas the two list reads
            // below send empty lists when they fail.
            result.value = new Answer(Code(), [], [], NewInvites, NewJoinRequests);
            yield break;
        }

        public IEnumerator GetInvites(EnumeratorResult<IGetInvitesResult> result)
        {
            result.value = new Answer(Code(), Fails ? [] : Invites, [], 0, 0);
            yield break;
        }

        public IEnumerator GetJoinRequests(EnumeratorResult<IGetJoinRequestsResult> result)
        {
            // Counted before the answer is made, so a failed read counts as a read too.
            JoinReads++;
            result.value = new Answer(Code(), [], Fails ? [] : JoinRequests, 0, 0);
            yield break;
        }

        private ReturnCode Code() => Fails ? ReturnCode.UnexpectedError : ReturnCode.NoError;
    }

    /// <summary>
    /// One record serves the three kinds of answer; the parts a call does not concern are left
    /// empty or 0.
    /// </summary>
    private sealed record Answer(
        ReturnCode ReturnCode,
        List<Invite> Invites,
        List<JoinRequest> JoinRequests,
        int InvitesCount,
        int JoinRequestsCount
    ) : IGetInvitesResult, IGetJoinRequestsResult, IGetNewInboxItemCountResult
    {
        public string ErrorInfo => "";

        /// <summary>
        /// Success is a matter of order: NoError and any code above it pass, and codes below it are
        /// failures.
        /// </summary>
        public bool DidCompleteWithoutErrors() => ReturnCode >= ReturnCode.NoError;
    }

    private sealed class FakeProfileInbox(params (string Id, string Type, string Name)[] items) : IInboxItemProvider
    {
        /// <summary>
        /// Built once from the tuples and open to change, so a test can empty the inbox after it
        /// has been handed over.
        /// </summary>
        public List<IInboxItem> Items { get; } =
        [.. items.Select(item => (IInboxItem)new Item(item.Id, item.Type, item.Name))];

        /// <summary>
        /// Returns a new list at each call, so a caller that changes or keeps its list does not
        /// touch Items, and clearing Items shows only at the next call.
        /// </summary>
        public List<IInboxItem>? GetInboxItems() => [.. Items];

        private sealed class Item(string id, string type, string name) : IInboxItem
        {
            public string? ItemType => type;
            public InboxItemSender Sender => new(null, new Avatar { Id = "a_" + name, Type = "game" }, name);
            public string? Id => id;

            /// <summary>
            /// Does nothing, so a used item stays in the list; the tests follow use through the
            /// fake consumer instead.
            /// </summary>
            public void Consume() { }
        }
    }

    /// <summary>A lives row whose claim is pressed by hand and whose shrinking lasts until the test ends it.</summary>
    private sealed class FakeLivesRow : ILivesInboxListEntry
    {
        /// <summary>
        /// The empty accessors accept a subscriber and forget it, since these tests never press the
        /// row itself.
        /// </summary>
        public event Action EntryPressed
        {
            add { }
            remove { }
        }
        public event Action<IInboxListEntry> AcceptPressed = delegate { };
        public event Action RejectPressed
        {
            add { }
            remove { }
        }

        public bool Shrinking { get; private set; }
        /// <summary>
        /// Null in spite of its type, so code under test that reads a member of it would throw.
        /// </summary>
        public UIElement UIElement => null!;
        public Transform transform { get; } = new SceneObject("Row").Transform;

        public void Claim() => AcceptPressed(this);

        public IEnumerator AnimateRemoval()
        {
            // Set when the routine is first moved and not when it is created, so it shows that the
            // removal has really begun.
            Shrinking = true;
            while (true)
                yield return null;
        }

        public void Initialize(InboxItem data) { }

        public void UpdateEntry(InboxItem data, int listIndex) { }

        public void Emphasize() { }

        public void DeEmphasize() { }

        public void Destroy() { }

        public void ShowResponse(string responseText) { }

        public IUserImageWidget? GetUserImageWidget() => null;

        public void SetName(string name) { }

        public void SetState(bool canReceiveLives) { }

        public void SetNumberOfLives(int numberOfLivesGiven) { }

        public void SetSenderInfo(string senderInfo) { }
    }
}
