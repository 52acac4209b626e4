/*
 * Tests the request and message parts of the team chat against fakes: the registries, the request
 * selector, the request button with its cooldown, the sending of help, the chat line button and
 * the tutorial queue. Show and Run step a routine on a manual fiber until it ends. Objects that
 * start routines of their own are advanced with FiberCtrl.ForceUpdate, so a test calls it between
 * a press and the assertion on its effect. Many of the fakes write down their calls, and the tests
 * compare what was called and in which order.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class TeamChatRequestTests
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so the localization is built before each
    /// one, theory rows included.
    /// </summary>
    public TeamChatRequestTests() => new CorvaneModules.Localization.LocalizationSystemBuilder(new(' ')).Build();

    [Fact]
    public void RegistriesKeepOneOfEachInOrderAndNameATypeThatNoProviderServes()
    {
        var rows = new ChatMessageProviderRegistry();
        var lives = RowsOf(ChatMessageType.LifeRequest);
        var alsoLives = RowsOf(ChatMessageType.LifeRequest, ChatMessageType.BoosterRequest);
        rows.RegisterProvider(lives);
        rows.RegisterProvider(alsoLives);
        // Both providers serve LifeRequest and the earliest registered one answers. Registering
        // lives a second time must not move it behind alsoLives, which the next lookup checks.
        rows.RegisterProvider(lives);
        Assert.Same(lives, rows.GetProvider(ChatMessageType.LifeRequest));
        Assert.Same(alsoLives, rows.GetProvider(ChatMessageType.BoosterRequest));
        rows.DeregisterProvider(lives);
        // With lives gone, the lookup falls through to the next provider in order that supports
        // the type.
        Assert.Same(alsoLives, rows.GetProvider(ChatMessageType.LifeRequest));
        Assert.False(rows.HasProvider(ChatMessageType.LevelHelpRequest));
        Assert.Equal(
            "No provider supports messages of type 'LevelHelpRequest'.",
            Assert.Throws<InvalidOperationException>(() => rows.GetProvider(ChatMessageType.LevelHelpRequest)).Message
        );

        var requests = new GeneralHelpRequestProviderRegistry();
        var boosters = new Choice(ChatMessageType.BoosterRequest);
        var life = new Choice(ChatMessageType.LifeRequest);
        requests.RegisterProvider(boosters);
        requests.RegisterProvider(life);
        requests.RegisterProvider(boosters);
        var all = requests.GetAllProviders();
        // Clearing the returned list must not touch the registry, so GetAllProviders has to hand
        // out a list of its own.
        all.Clear();
        // Registration order is kept and the repeated boosters adds no third entry.
        Assert.Equal([boosters, life], requests.GetAllProviders());
        Assert.Same(life, requests.GetProvider(ChatMessageType.LifeRequest));
        Assert.Throws<InvalidOperationException>(() => requests.GetProvider(ChatMessageType.Plain));

        var buttons = new ChatContentButtonControllerFactoryRegistry();
        var message = new ChatMessageButtonControllerFactory(Fake<IChat>.Of());
        buttons.Register(message);
        buttons.Register(message);
        Assert.Single(buttons.GetAll());

        var tutorials = new TeamChatTutorialRegistry();
        var factory = Fake<IChatTutorialTriggerFactory>.Of();
        tutorials.RegisterFactory(factory);
        tutorials.RegisterFactory(factory);
        Assert.Single(tutorials.GetAll());
    }

    /// <summary>
    /// The selector's result is the type of the selected button when Request is pressed, and
    /// Undefined when the view is closed, even if a button was selected before.
    /// </summary>
    [Fact]
    public void TheSelectorAsksForTheLastChoiceAndForNothingWhenClosedOrEmpty()
    {
        var lives = new Choice(ChatMessageType.LifeRequest);
        var boosters = new Choice(ChatMessageType.BoosterRequest);
        var registry = new GeneralHelpRequestProviderRegistry();
        registry.RegisterProvider(lives);
        registry.RegisterProvider(boosters);

        var view = new SelectorView();
        var chosen = Show(
            registry,
            view,
            () =>
            {
                Assert.Equal(2, view.Buttons.Count);
                Assert.False(view.RequestEnabled);
                // Made is set by now, because Show takes the controller through its first step,
                // which creates the buttons, before it calls this callback.
                lives.Made!.Press();
                boosters.Made!.Press();
                Assert.True(view.RequestEnabled);
                // The choice is exclusive: pressing the second button has to deselect the first,
                // and the request then carries the last one pressed.
                Assert.False(lives.Made.IsSelected);
                Assert.True(boosters.Made.IsSelected);
                view.PressRequest();
            }
        );
        Assert.Equal(ChatMessageType.BoosterRequest, chosen);
        Assert.True(lives.Made!.TornDown && boosters.Made!.TornDown);

        var closed = new SelectorView();
        Assert.Equal(
            ChatMessageType.Undefined,
            Show(
                registry,
                closed,
                () =>
                {
                    // Each view gets new buttons, so Made is read inside the callback. Read before
                    // Show, it would still be the torn down button of the first view.
                    lives.Made!.Press();
                    closed.PressClose();
                }
            )
        );

        var empty = new SelectorView();
        // An empty registry is no error: the view opens without buttons, its request button stays
        // disabled and closing it is the way out.
        Assert.Equal(
            ChatMessageType.Undefined,
            Show(new GeneralHelpRequestProviderRegistry(), empty, empty.PressClose)
        );
        Assert.Empty(empty.Buttons);
        Assert.False(empty.RequestEnabled);
    }

    /// <summary>
    /// Walks one button through four states in turn: cooling down, ready, a request that fails, and
    /// a request that succeeds while a second press comes in. Each part relies on the state the one
    /// before it left behind.
    /// </summary>
    [Fact]
    public void TheRequestButtonCountsDownItsCooldownAndStartsItOnlyAfterARequestWent()
    {
        var cooldown = new FakeCooldown { Remaining = 59.2 };
        var button = new FakeRequestButton();
        var requester = new FakeRequester { Succeeds = false };
        var state = new ViewChatState();
        // Validity is read from the cooldown at each call, so changing Remaining later also
        // changes what a press is allowed to do.
        var validation = new FakeValidation(() => !cooldown.IsActive());
        var controller = new RequestButtonController(button, cooldown, requester, state, validation);
        var sent = 0;
        controller.Sent += () => sent++;

        controller.Setup();
        FiberCtrl.ForceUpdate();
        // Seconds are rounded up, so 59.2 remaining shows as 60 and the display does not reach
        // zero while the cooldown still runs.
        Assert.Equal(["grayed", "60"], button.Log);
        button.Pressed();
        FiberCtrl.ForceUpdate();
        // A press during the cooldown runs the explanation instead of a request.
        Assert.Equal(1, validation.Explained);

        cooldown.Remaining = -1;
        // The controller need not notice the end of the cooldown at once, so the loop grants it up
        // to 200 steps of 0.05, which is 10 in scene time, and stops as soon as "cleared" is
        // logged.
        for (var i = 0; i < 200 && !button.Log.Contains("cleared"); i++)
        {
            SceneLoop.Step(0.05f);
            FiberCtrl.ForceUpdate();
        }
        // Only the last two entries are compared, since countdown values may be logged on the way.
        Assert.Equal(["cleared", "default"], button.Log[^2..]);

        button.Log.Clear();
        button.Pressed();
        FiberCtrl.ForceUpdate();
        Assert.Equal(["busy", "idle"], button.Log);
        // A failed request costs the player nothing: no cooldown begins and Sent is not raised, so
        // the button can be pressed again straight away.
        Assert.Equal((0, 0), (cooldown.Begun, sent));

        requester.Succeeds = true;
        // Hold keeps RequestHelp looping, which lets the test look at the state in the middle of a
        // request.
        requester.Hold = true;
        button.Log.Clear();
        button.Pressed();
        FiberCtrl.ForceUpdate();
        Assert.False(state.DoesAllowRefresh);
        // This press arrives while the first request is still running and has to be ignored.
        button.Pressed();
        requester.Hold = false;
        for (var i = 0; i < 5; i++)
            FiberCtrl.ForceUpdate();
        // The subtracted one is the failed request. Asked is therefore 2 in total, which proves
        // that neither the press during the cooldown nor the one during the held request reached
        // the requester.
        Assert.Equal((1, 1, 1), (cooldown.Begun, sent, requester.Asked - 1));
        Assert.True(state.DoesAllowRefresh);
        Assert.Contains("busy", button.Log);

        controller.TearDown();
        Assert.True(state.DoesAllowRefresh);
    }

    [Fact]
    public void AHelpGoesOutOnceAndNotToAFullRequestAndMovesTheBarByOneWhileTheHelperIsRewarded()
    {
        var dialogs = new ShownInfo();
        var send = new FakeSendHelp();
        var request = new LivesRequestChatMessage(
            new LivesRequestData
            {
                Id = "r1",
                RequestedCount = 5,
                ContributorIds = ["other"],
            },
            Fake<ITeamUser>.Of()
        );
        var helper = new InventoryRequestHelper(request, Account("me"), send, dialogs);
        Assert.True(helper.CanHelp());
        var result = new EnumeratorResult<bool>();
        Run(helper.SendHelp(result));
        Assert.True(result.value);
        Assert.Equal(["r1"], send.Sent);
        // The helper's own contribution counts as soon as the send succeeds, although the request
        // data named only "other" as a contributor.
        Assert.False(helper.CanHelp());
        // An EnumeratorResult keeps its last value, so it is reset here; otherwise the true from
        // the first send could pass for an answer to the second.
        result.value = false;
        Run(helper.SendHelp(result));
        Assert.False(result.value);
        Assert.Equal(["r1"], send.Sent);
        Assert.Equal(["Already helped"], dialogs.Headers);

        // The contributor ids already contain "other", so this account is refused without having
        // sent anything through this helper.
        var contributed = new InventoryRequestHelper(request, Account("other"), send, dialogs);
        Assert.False(contributed.CanHelp());

        // A request that has all it asked for takes no more help: its button is grey, a press sends nothing and says
        // nothing of a help the player never gave, as the service would refuse it.
        var full = new LivesRequestChatMessage(
            new LivesRequestData
            {
                Id = "r2",
                RequestedCount = 2,
                ContributorIds = ["other", "third"],
            },
            Fake<ITeamUser>.Of()
        );
        var late = new InventoryRequestHelper(full, Account("me"), send, dialogs);
        Assert.False(late.CanHelp());
        result.value = false;
        Run(late.SendHelp(result));
        Assert.False(result.value);
        Assert.Equal(["r1"], send.Sent);
        Assert.Equal(["Already helped"], dialogs.Headers);

        var bar = new FakeBar();
        var progress = new ProgressBarWidgetController(bar);
        // Setup fixes the start at 4 of 5, and each HelpSentCommand then moves the bar on by one
        // from where the last one left it.
        progress.Setup(4, 5);
        var added = new List<(string, int, string?)>();
        var inventory = Fake<IInventoryManager>.Of(
            new()
            {
                ["Add"] = args =>
                {
                    added.Add((((InventoryItem)args[0]!).ToString(), (int)args[1]!, (string?)args[2]));
                    return null;
                },
            }
        );
        var widget = new FakeRewardWidget();
        Run(new HelpSentCommand(progress, widget, new Reward(true, 10), inventory).Execute());
        // An invalid reward skips the inventory and the reward widget, but the bar still advances.
        // It goes from 5 to 6 of 5 here, so the controller does not clamp the value to the total.
        Run(new HelpSentCommand(progress, widget, new Reward(false, 10), inventory).Execute());
        Assert.Equal(["set 4/5", "animate 4>5/5", "animate 5>6/5"], bar.Log);
        Assert.Equal([("Coin", 10, "TeamSendItem")], added);
        Assert.Equal(1, widget.Shown);
    }

    /// <summary>
    /// A line that shows nothing is not sent, as the service would refuse it; one that shows something goes as typed,
    /// its zero-width or combining characters kept.
    /// </summary>
    [Theory]
    [InlineData("   ", false)]
    [InlineData("\u200b", false)]
    [InlineData("\u2060\ufeff \u3164", false)]
    [InlineData(" \u0301 ", false)]
    [InlineData("hi\u200bthere", true)]
    [InlineData("cafe\u0301 ", true)]
    public void ALineThatShowsNothingIsNotSent(string line, bool sent)
    {
        Action<string>? completed = null;
        // Subscribing to an interface event calls its add_ accessor, so faking that name catches
        // the handler the controller attaches in Setup. The test can then raise the event itself.
        var button = Fake<IChatMessageButton>.Of(
            new() { ["add_MessageCompleted"] = args => completed = (Action<string>)args[0]! }
        );
        List<string> lines = [];
        var chat = Fake<IChat>.Of(
            new()
            {
                ["SendMessage"] = args =>
                {
                    // The line is recorded when SendMessage is called, not when its routine runs;
                    // the empty enumerator returned below ends at its first step.
                    lines.Add((string)args[0]!);
                    return Enumerable.Empty<object>().GetEnumerator();
                },
            }
        );
        var controller = new ChatMessageButtonController(button, chat);
        controller.Setup();

        completed!(line);

        Assert.Equal(sent ? [line] : [], lines);
        controller.TearDown();
    }

    /// <summary>
    /// The queue sets up all tutorials at once but shows them one by one, each waiting for the one
    /// before it to finish.
    /// </summary>
    [Fact]
    public void ChatTutorialsRunOneAfterAnotherAndAQueueStillShowingIgnoresAnotherCall()
    {
        var registry = new TeamChatTutorialRegistry();
        var log = new List<string>();
        var first = new Tutorial("first", log);
        var second = new Tutorial("second", log);
        registry.RegisterFactory(Factory(first));
        registry.RegisterFactory(Factory(second));
        var queue = new ChatTutorialQueue(registry);
        queue.CreateTutorialsForList(Fake<IChatListWidgetController>.Of());
        Assert.Equal(["first set up", "second set up"], log);

        queue.ShowTutorials();
        FiberCtrl.ForceUpdate();
        queue.ShowTutorials();
        FiberCtrl.ForceUpdate();
        // "first shows" appears once, so the second ShowTutorials call did not start another run
        // beside the one in progress.
        Assert.Equal(["first set up", "second set up", "first shows"], log);
        first.Done = true;
        // Two updates leave room for the first tutorial to end in one and the second to begin in
        // the next.
        FiberCtrl.ForceUpdate();
        FiberCtrl.ForceUpdate();
        Assert.Equal("second shows", log[^1]);
        // The second tutorial is still showing at this point, so teardown has to work in the
        // middle of a run and reach the finished one too.
        queue.TearDownTutorials();
        Assert.Equal(["first torn down", "second torn down"], log[^2..]);
    }

    private static IChatTutorialTriggerFactory Factory(Tutorial tutorial) =>
        Fake<IChatTutorialTriggerFactory>.Of(new() { ["CreateTutorialTrigger"] = _ => tutorial });

    /// <summary>
    /// Opens the selector, lets play act on it and returns the type it ended with. The first step
    /// has to come before play, as it creates the buttons and attaches the view's handlers; up to
    /// five more steps then let the routine finish.
    /// </summary>
    private static ChatMessageType Show(IGeneralHelpRequestProviderRegistry registry, SelectorView view, Action play)
    {
        var controller = new RequestSelectorViewController(
            Fake<CorvaneModules.TeamChatForRureze.IViewProvider>.Of(new() { ["ShowRequestSelectorView"] = _ => view }),
            registry
        );
        var result = new EnumeratorResult<IShowRequestSelectorViewResult>();
        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(controller.ShowView(result));
        fiber.Step();
        play();
        for (var i = 0; i < 5 && !fiber.IsTerminated; i++)
            fiber.Step();
        Assert.True(fiber.IsTerminated);
        return result.value.SelectedType;
    }

    /// <summary>
    /// Steps a routine to its end, with a cap of 100 so that one that never ends fails the
    /// assertion instead of hanging the test run.
    /// </summary>
    private static void Run(IEnumerator routine)
    {
        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(routine);
        for (var i = 0; i < 100 && !fiber.IsTerminated; i++)
            fiber.Step();
        Assert.True(fiber.IsTerminated);
    }

    private static ITeamUserAccount Account(string profileId) =>
        Fake<ITeamUserAccount>.Of(new() { ["MyProfileId"] = _ => profileId });

    private static IChatMessageProvider RowsOf(params ChatMessageType[] types) =>
        Fake<IChatMessageProvider>.Of(
            new() { ["DoesSupportMessageOfType"] = args => types.Contains((ChatMessageType)args[0]!) }
        );

    private sealed class Choice(ChatMessageType type) : IHelpRequestProvider
    {
        /// <summary>
        /// Holds the latest button created, or null before the first; each call to
        /// CreateRequestSelectButtonController replaces it.
        /// </summary>
        public SelectChoice? Made { get; private set; }

        public bool DoesSupportMessageOfType(ChatMessageType messageType) => messageType == type;

        public IRequestSelectButtonController CreateRequestSelectButtonController() => Made = new SelectChoice(type);

        public IRequestHelpTeamOperation GetRequestHelpTeamOperation() => Fake<IRequestHelpTeamOperation>.Of();
    }

    /// <summary>
    /// Inherits the real base class, so the selection logic under test is the production one and
    /// only the button it draws on is faked.
    /// </summary>
    private sealed class SelectChoice(ChatMessageType type) : RequestSelectButtonControllerBase
    {
        private readonly FakeSelectButton button = new();

        public bool TornDown { get; private set; }

        public override ChatMessageType RequestType => type;

        public void Press() => button.Press();

        public override void TearDown()
        {
            base.TearDown();
            // Set after the base call, so it stays false if the base teardown throws.
            TornDown = true;
        }

        protected override IRequestSelectButton CreateButton() => button;
    }

    private sealed class FakeSelectButton : IRequestSelectButton
    {
        public event Action Clicked = delegate { };

        public UIElement UiElement => null!;

        public void Initialize() { }

        public void Press() => Clicked();

        public void Select() { }

        public void Deselect() { }

        public void SetActive() { }

        public void SetInactive() { }
    }

    private sealed class SelectorView : IRequestSelectorView
    {
        /// <summary>
        /// SetupButtons copies the list, so the count a test reads is not changed if the controller
        /// later empties its own.
        /// </summary>
        public List<IRequestSelectButtonController> Buttons { get; private set; } = [];
        /// <summary>
        /// Starts as true so that a test finding it false knows the controller disabled the button.
        /// </summary>
        public bool RequestEnabled { get; private set; } = true;

        public event Action RequestPressed = delegate { };
        public event Action InfoPressed = delegate { };
        public event Action ClosePressed = delegate { };

        public void SetupButtons(List<IRequestSelectButtonController> buttons) => Buttons = [.. buttons];

        public void DisableRequestButton() => RequestEnabled = false;

        public void EnableRequestButton() => RequestEnabled = true;

        public void PressRequest() => RequestPressed();

        public void PressClose() => ClosePressed();

        public void PressInfo() => InfoPressed();
    }

    /// <summary>
    /// A cooldown without a clock: Remaining moves only when a test, Begin or Clear sets it. Zero
    /// and negative values both count as over.
    /// </summary>
    private sealed class FakeCooldown : ICooldown
    {
        public double Remaining;
        public int Begun;

        public void Begin()
        {
            Begun++;
            Remaining = 14400;
        }

        public void Clear() => Remaining = 0;

        public bool IsActive() => Remaining > 0;

        public double GetRemainingSeconds() => Remaining;
    }

    private sealed class FakeRequestButton : IRequestButton
    {
        public List<string> Log = [];

        public event Action RequestPressed = delegate { };

        public UIElement UiElement => null!;

        public void Pressed() => RequestPressed();

        public void SwitchedToGrayedOut() => Log.Add("grayed");

        public void SwitchToDefault() => Log.Add("default");

        public void SetCooldownRemaining(int remainingSeconds)
        {
            // A value equal to the last entry is skipped, so a countdown refreshed on many frames
            // logs "60" once. The same number is logged again if another entry came between.
            if (Log.LastOrDefault() != remainingSeconds.ToString(CultureInfo.InvariantCulture))
                Log.Add(remainingSeconds.ToString(CultureInfo.InvariantCulture));
        }

        public void ClearCooldown() => Log.Add("cleared");

        public void ShowProcessingGraphics() => Log.Add("busy");

        public void HideProcessingGraphics() => Log.Add("idle");
    }

    /// <summary>
    /// Serves as its own factory, so the test keeps hold of the requester the controller gets.
    /// </summary>
    private sealed class FakeRequester : IHelpRequesterFactory, IHelpRequester
    {
        public bool Succeeds;
        public bool Hold;
        public int Asked;

        public IHelpRequester CreateHelpRequester() => this;

        public IEnumerator RequestHelp(EnumeratorResult<bool> result)
        {
            // The body of an iterator runs only when it is stepped, so this counts requests that
            // were really started and not mere calls.
            Asked++;
            while (Hold)
                yield return null;
            // Written only after Hold is released, so a held request leaves the result untouched.
            result.value = Succeeds;
        }
    }

    private sealed class FakeValidation(Func<bool> valid) : IValidation
    {
        public int Explained;

        public bool IsValid() => valid();

        public IEnumerator ShowInvalidReason()
        {
            Explained++;
            yield break;
        }
    }

    private sealed class ShownInfo : IDialogDisplayer
    {
        public List<string> Headers = [];

        public IEnumerator ShowConfirmationDialog(string header, string message, EnumeratorResult<bool> result) =>
            Empty();

        public IEnumerator ShowConfirmationDialog(
            string header,
            string message,
            string positiveButton,
            string negativeButton,
            EnumeratorResult<bool> result
        ) => Empty();

        public IEnumerator ShowInfoMessage(string header, string message)
        {
            // Recorded at the call itself, since this method is not an iterator; Empty only
            // supplies a routine that ends at once. The other dialogs record nothing and leave
            // their result as it was.
            Headers.Add(header);
            return Empty();
        }

        public IEnumerator ShowErrorMessage(string error) => Empty();

        public IEnumerator ShowSwitchTeamDialog(SwitchTeamInfo switchTeamInfo, EnumeratorResult<bool> result) =>
            Empty();

        public void ShowWaitMessage() { }

        public void CloseWaitMessage() { }

        private static IEnumerator Empty()
        {
            yield break;
        }
    }

    private sealed class FakeSendHelp : ISendHelpTeamOperation
    {
        public List<string> Sent = [];

        public IEnumerator Execute(string requestId, EnumeratorResult<bool> result)
        {
            Sent.Add(requestId);
            result.value = true;
            yield break;
        }
    }

    private sealed class FakeBar : IProgressBarWidget
    {
        public List<string> Log = [];

        public void SetProgress(int value, int total) => Log.Add($"set {value}/{total}");

        public IEnumerator AnimateProgressBarValue(int fromValue, int toValue, int total)
        {
            // Logged on the first step of the animation, so the entry shows that the command
            // really ran it and did not just create it.
            Log.Add($"animate {fromValue}>{toValue}/{total}");
            yield return null;
        }
    }

    private sealed class FakeRewardWidget : IRewardWidget
    {
        public int Shown;

        public IEnumerator ShowRewardGiven(IReward reward)
        {
            Shown++;
            yield return null;
        }
    }

    private sealed record Reward(bool Valid, int Coins) : IReward
    {
        public List<ItemAmount> GetItems() => [new ItemAmount("Coin", Coins)];

        public bool IsValid() => Valid;
    }

    private sealed class Tutorial(string name, List<string> log) : IChatTutorialTrigger
    {
        public bool Done;

        public void Setup() => log.Add(name + " set up");

        public void TearDown() => log.Add(name + " torn down");

        public IEnumerator ShowIfValid()
        {
            log.Add(name + " shows");
            // Stays on screen until the test sets Done, which is how a test decides when the queue
            // may move on.
            while (!Done)
                yield return null;
        }
    }
}
