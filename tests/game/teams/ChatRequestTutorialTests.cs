/*
 * Exercises the chat tutorials that point at a teammate's request row. Each test sets up a
 * trigger, runs ShowIfValid on a manually stepped fiber and reads the outcome from small fakes:
 * List counts jumps and supplies the row, TutorialView stays open until closed, and Slot keeps the
 * seen mark. Trigger takes its message from a field, so the first tests cover the flow alone,
 * while the last one runs the two real triggers to check which message they choose. Setup comes
 * before the fiber starts, and state only advances on Step.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.MainLevels;
using CorvaneModules.TeamBoostersForRureze;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamLevelHelps;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamsUILists;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class ChatRequestTutorialTests
{
    /// <summary>
    /// The first step jumps to the row, opens the view and blocks chat refreshes. Pressing Help
    /// only raises the row's event, so the fiber needs further steps to notice the closed view,
    /// store the mark and end.
    /// </summary>
    [Fact]
    public void ATutorialPointsOnceAtATeammatesRowHoldsTheChatAndClosesOnItsHelpButton()
    {
        var slot = new Slot();
        var row = new RequestRowFake();
        var list = new List { Entry = row };
        var state = new ViewChatState();
        var view = new TutorialView();
        var trigger = new Trigger(slot, list, state, view) { Message = Request() };
        trigger.Setup();

        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(trigger.ShowIfValid());
        fiber.Step();
        Assert.Equal(1, list.Jumps);
        Assert.True(view.Shown);
        Assert.False(state.DoesAllowRefresh);
        row.PressHelp();
        fiber.Step();
        fiber.Step();
        Assert.True(fiber.IsTerminated);
        Assert.True(state.DoesAllowRefresh);
        Assert.Equal("1", slot.Value);

        // Seen: never again, whatever the chat holds.
        view.Shown = false;
        fiber.Start(trigger.ShowIfValid());
        fiber.Step();
        Assert.False(view.Shown);
        trigger.TearDown();
    }

    /// <summary>
    /// Covers the two ways the list can change under an open tutorial: the same row at another
    /// position, which calls for a new jump, and another row object for the message, which ends the
    /// tutorial.
    /// </summary>
    [Fact]
    public void WhileATutorialShowsTheChatIsBroughtBackToItsRowAndATutorialWhoseRowWentCloses()
    {
        var slot = new Slot();
        var row = new RequestRowFake();
        var list = new List { Entry = row };
        var view = new TutorialView();
        var trigger = new Trigger(slot, list, new ViewChatState(), view) { Message = Request() };
        trigger.Setup();
        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(trigger.ShowIfValid());
        fiber.Step();
        fiber.Step();
        // The second step found the row where it was, so it added no jump. Without this check a
        // trigger that jumps on every step would pass unnoticed.
        Assert.Equal(1, list.Jumps);

        // The refresh after a line the player sent just before takes the list to its bottom: it comes back, once.
        row.transform.Position = new Vector3(0, -300, 0);
        fiber.Step();
        Assert.Equal(2, list.Jumps);
        fiber.Step();
        Assert.Equal(2, list.Jumps);
        Assert.False(view.Closed);

        // A refresh that took the row away, as a request claimed meanwhile, leaves nothing to point at.
        list.Entry = new RequestRowFake();
        fiber.Step();
        fiber.Step();
        Assert.True(view.Closed);
        Assert.True(fiber.IsTerminated);
        // The player did see the tutorial, so the mark is stored although Help was never pressed.
        Assert.Equal("1", slot.Value);
    }

    /// <summary>
    /// Terminating the fiber stops the routine from outside, in the middle of the view's wait. The
    /// view must still close and refreshes must be allowed again, but the missing mark leaves the
    /// tutorial free to show another time.
    /// </summary>
    [Fact]
    public void AChatTornDownUnderATutorialClosesItsViewAndStoresNothing()
    {
        var slot = new Slot();
        var view = new TutorialView();
        var trigger = new Trigger(slot, new List { Entry = new RequestRowFake() }, new ViewChatState(), view)
        {
            Message = Request(),
        };
        trigger.Setup();
        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(trigger.ShowIfValid());
        fiber.Step();
        Assert.True(view.Shown);
        fiber.Terminate();
        Assert.True(view.Closed);
        Assert.Null(slot.Value);
        Assert.True(trigger.DoesAllowChatRefresh());
    }

    /// <summary>
    /// With no entry for the message the routine ends within its first step and leaves no trace: no
    /// view, no mark, no refresh block. The same trigger can therefore be started again once a row
    /// exists.
    /// </summary>
    [Fact]
    public void AMessageWithoutATeammatesRowIsTriedAgainLaterAndNothingIsStored()
    {
        var slot = new Slot();
        var list = new List { Entry = null };
        var state = new ViewChatState();
        var view = new TutorialView();
        var trigger = new Trigger(slot, list, state, view) { Message = Request() };
        trigger.Setup();
        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(trigger.ShowIfValid());
        fiber.Step();
        Assert.True(fiber.IsTerminated);
        Assert.False(view.Shown);
        Assert.Null(slot.Value);
        Assert.True(state.DoesAllowRefresh);

        list.Entry = new RequestRowFake();
        fiber.Start(trigger.ShowIfValid());
        fiber.Step();
        Assert.True(view.Shown);
    }

    /// <summary>
    /// Message order matters here, because the first match wins: second would also be a teammate's
    /// booster request, but it stands after first. Each list also runs without its match, to prove
    /// that the others are refused and not merely outranked.
    /// </summary>
    [Fact]
    public void TheHelpTutorialsPointAtTheFirstTeammatesRequestOfTheirKindThatThePlayerHasNotGivenTo()
    {
        var mine = Boosters("mine", "me");
        var helped = Boosters("helped", "bea", "me");
        var lives = new LivesRequestChatMessage(new LivesRequestData { Id = "lives" }, Sender("bea"));
        // Booster requests also leave out one that has all the helps its last tier asks for, whose Help is grey.
        var full = Boosters("full", "bea", "cid", "dan");
        // The last tier asks for 2 helps and full has two givers, cid and dan, so it is complete.
        // The request named first gets the same tiers with one giver, 1 of 2, and stays open.
        full.Tiers.AddRange([new() { Helps = 1, UnlimitedDuration = 15 }, new() { Helps = 2, UnlimitedDuration = 30 }]);
        var first = Boosters("first", "bea", "cid");
        first.Tiers.AddRange(full.Tiers);
        var second = Boosters("second", "cid");
        Assert.Same(first, PointedAt(Booster, mine, helped, lives, full, first, second));
        Assert.Null(PointedAt(Booster, mine, helped, lives, full));

        // Level help also leaves out a request that can be claimed and one on a level the player has not reached.
        var won = LevelHelp("won", "bea", level: 3, won: true);
        // Account for the fake level manager in Play, which reports 20 available levels: 40 lies
        // beyond them, while 3 is within reach.
        var far = LevelHelp("far", "bea", level: 40);
        var open = LevelHelp("open", "cid", level: 3);
        // Here the booster request named first is of the wrong kind, so it must be passed over
        // although it stands before open.
        Assert.Same(open, PointedAt(Play, LevelHelp("own", "me", level: 3), won, far, first, open));
        Assert.Null(PointedAt(Play, won, far, first));
    }

    /// <summary>
    /// A new Slot for each trigger keeps the seen mark of one check from silencing the next.
    /// </summary>
    private static ChatRequestTutorialTriggerBase Booster(IChat chat, IChatListWidgetController list) =>
        new BoosterHelpTutorialTrigger(chat, Account(), new Slot(), list, new ViewChatState(), new TutorialView());

    private static ChatRequestTutorialTriggerBase Play(IChat chat, IChatListWidgetController list) =>
        new PlayLevelHelpTutorialTrigger(
            chat,
            Account(),
            Fake<IMainLevelsManager>.Of(new() { ["NumberOfAvailableLevels"] = _ => 20 }),
            new Slot(),
            list,
            new ViewChatState(),
            new TutorialView()
        );

    /// <summary>
    /// Returns the message the trigger jumped to, or null when it chose none. One step is enough,
    /// since the jump happens before the routine first waits. The list offers a row for any
    /// message, so a null result can only come from the choice of message.
    /// </summary>
    private static IChatMessage? PointedAt(
        Func<IChat, IChatListWidgetController, ChatRequestTutorialTriggerBase> make,
        params IChatMessage[] messages
    )
    {
        var list = new List { Entry = new RequestRowFake() };
        var trigger = make(Fake<IChat>.Of(new() { ["GetAllMessages"] = _ => messages.ToList() }), list);
        trigger.Setup();
        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(trigger.ShowIfValid());
        fiber.Step();
        return list.JumpedTo;
    }

    private static ITeamUserAccount Account() => Fake<ITeamUserAccount>.Of(new() { ["MyProfileId"] = _ => "me" });

    private static ITeamUser Sender(string id) => Fake<ITeamUser>.Of(new() { ["Id"] = _ => id });

    /// <summary>
    /// The givers become the contributor ids, so naming "me" among them makes a request that the
    /// player has already helped with.
    /// </summary>
    private static BoostersRequestChatMessage Boosters(string id, string sender, params string[] givers) =>
        new(new BoostersRequestData { Id = id, ContributorIds = [.. givers] }, Sender(sender));

    /// <summary>
    /// A won request carries one succeeded attempt and dan as its contributor, which is what makes
    /// it claimable. Otherwise it has neither, and all 3 requested helps are still open.
    /// </summary>
    private static LevelHelpRequestChatMessage LevelHelp(string id, string sender, int level, bool won = false) =>
        new(
            new LevelHelpsRequestData
            {
                Id = id,
                RequestedCount = 3,
                LevelIndex = level,
                Attempts = won ? [new LevelHelpAttemptData { Succeeded = true }] : [],
                ContributorIds = won ? ["dan"] : [],
            },
            Sender(sender)
        );

    private static LivesRequestChatMessage Request() => new(new LivesRequestData { Id = "r1" }, Fake<ITeamUser>.Of());

    private sealed class Trigger(
        ILocalStorageString slot,
        IChatListWidgetController list,
        IViewChatState state,
        IChatRequestTutorialViewControllerFactory views
    ) : ChatRequestTutorialTriggerBase(slot, list, state, views)
    {
        /// <summary>
        /// Read anew on each GetMessage call, so a test may change it between runs. Null stands for
        /// a chat with nothing to point at.
        /// </summary>
        public IRequestChatMessage? Message;

        protected override IRequestChatMessage? GetMessage() => Message;
    }

    private sealed class TutorialView : IChatRequestTutorialViewControllerFactory, IChatRequestTutorialViewController
    {
        /// <summary>
        /// CloseView leaves this set, so a test that starts a second run has to clear it first to
        /// tell whether the view opened again.
        /// </summary>
        public bool Shown;

        public bool Closed { get; private set; }

        /// <summary>
        /// The factory hands out itself, so the test and the trigger hold the same view and its
        /// flags can be read directly.
        /// </summary>
        public IChatRequestTutorialViewController CreateChatRequestTutorialViewController(
            IOtherRequestChatListEntry listEntry
        ) => this;

        /// <summary>
        /// An iterator body runs only when first stepped, so Shown turns true then and not at the
        /// call. Closed is reset at the same point, so a CloseView made before that step would have
        /// no effect.
        /// </summary>
        public IEnumerator ShowView()
        {
            (Shown, Closed) = (true, false);
            while (!Closed)
                yield return null;
        }

        public void CloseView() => Closed = true;
    }

    private sealed class List : IChatListWidgetController
    {
        /// <summary>
        /// The row returned for whichever message is asked about; null means the message has no
        /// row. Tests swap it between steps to imitate a refresh.
        /// </summary>
        public IListEntryWidget<IChatMessage>? Entry;
        public int Jumps;
        public IChatMessage? JumpedTo;

        public event Action StartedMoving = delegate { };
        public event Action StoppedMoving = delegate { };
        public event Action<PressedEntryData<IChatMessage>> EntryPressed = delegate { };
        public event Action InteractionFinished = delegate { };

        public void ShowLoading() { }

        public void ShowList() { }

        public void ApplyNewListData(IEnumerable<IChatMessage?> listData) { }

        public bool IsEmpty() => Entry is null;

        public void EmphasizeEntry(IChatMessage objectToEmphasize) { }

        public void TearDown() { }

        public bool DoesAllowChatRefresh() => true;

        public void JumpToBottom() { }

        public void ShowMessages(List<IChatMessage> messages, bool toBottom) { }

        public void JumpToMessage(IChatMessage message) => (Jumps, JumpedTo) = (Jumps + 1, message);

        public IListEntryWidget<IChatMessage>? GetListEntryForMessage(IChatMessage message) => Entry;
    }

    private sealed class Slot : ILocalStorageString
    {
        /// <summary>
        /// Null until the first Save and again after Delete, which lets a test tell "nothing
        /// stored" from a stored text.
        /// </summary>
        public string? Value;

        public void Save(string data) => Value = data;

        public string Load() => Value ?? "";

        public bool Exists() => Value is not null;

        public void Delete() => Value = null;
    }
}
