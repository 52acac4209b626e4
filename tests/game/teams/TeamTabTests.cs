/*
 * Checks the tab sets: which tab opens first, when contents are made, shown, fitted and torn down,
 * how factories are looked up, and how the button column is laid out. A Kit registers one fake
 * factory per identifier and collects what the fakes do in shared lists. Open builds a real
 * TabSetWidgetController over a FakeTabSet; after that the tests steer it through events alone, by
 * pressing buttons, resizing or closing the set. The layout test stands apart and works on real UI
 * elements.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Inbox;
using CorvaneModules.TeamTabs;
using Orvelind.Engine.Animation;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class TeamTabTests : WidgetScene
{
    /// <summary>
    /// The inbox replaces the preset only when three things meet: the preset is CHAT, no lives are
    /// left, and a life is waiting. Each of the next three rows breaks one of them and keeps its
    /// preset.
    /// </summary>
    [Theory]
    [InlineData("CHAT", 0, true, "INBOX")]
    [InlineData("CHAT", 1, true, "CHAT")]
    [InlineData("CHAT", 0, false, "CHAT")]
    [InlineData("JOIN", 0, true, "JOIN")]
    [InlineData("", 0, true, "A")]
    public void ATabSetOpensOnTheInboxOnlyForAMemberWithoutLivesAndALifeWaiting(
        string preset,
        int lives,
        bool lifeWaiting,
        string expected
    )
    {
        // A request for lives lies in the inbox in either case, so the rows without a waiting life
        // also prove that such a request is not taken for a life.
        var inbox = new FakeInbox(lifeWaiting ? ["askforlives", "life"] : ["askforlives"]);
        var kit = new Kit(
            new InitialTabSelector(Fake<IInventoryManager>.Of(new() { ["Lives"] = _ => lives }), inbox),
            "A",
            "JOIN",
            "CHAT",
            "INBOX"
        );
        // INBOX is not among the set's own identifiers. Its content can still open because the kit
        // has a factory registered for it, and the number of buttons stays at three.
        var set = new FakeTabSet(["A", "JOIN", "CHAT"], preset);

        kit.Open(set);

        Assert.Equal(expected, kit.Shown.Single());
        // Contents are made on first showing, so opening the set makes just the one that is shown.
        Assert.Equal([expected], kit.Instantiated);
        Assert.Equal(3, kit.Buttons.Count);
        Assert.All(kit.Buttons, button => Assert.Equal(button.Identifier == expected, button.Active));
    }

    [Fact]
    public void ContentsAreMadeOnceKeptHiddenRefittedWhenShownAndLetGoWhenTheSetCloses()
    {
        var kit = new Kit(new FixedSelector(""), "A", "B", "C");
        var set = new FakeTabSet(["A", "B", "C"], "A");
        kit.Open(set);

        kit.Press("B");
        kit.Press("A");
        // Pressing the tab that is already open shows it again, which accounts for the second "A"
        // at the end of Shown.
        kit.Press("A");
        set.Resize();

        Assert.Equal(["A", "B", "A", "A"], kit.Shown);
        Assert.Equal(["A", "B"], kit.Instantiated);
        // The index prefixes the name once when it is set and once more when the layout takes the button.
        Assert.Equal(["0. 0. A", "1. 1. B", "2. 2. C"], set.LaidOut.Select(button => button.Name));
        // A is fitted on opening, on each of its two presses and on the resize, which makes 4. B
        // was hidden when the set was resized, so it keeps the 1 from its own showing.
        Assert.Equal(4, kit.Contents["A"].Fits);
        Assert.Equal(1, kit.Contents["B"].Fits);

        set.Close();
        // C was not shown, so it has nothing to tear down. Sorting the names leaves the order of
        // tearing down open.
        Assert.Equal(["A", "B"], kit.TornDown.Order());
        Assert.All(kit.Buttons, button => Assert.True(button.Destroyed));
        // After closing, a press must no longer reach the controller, so the count stays at the 4
        // showings from before.
        kit.Press("B");
        Assert.Equal(4, kit.Shown.Count);
    }

    [Fact]
    public void AnUnregisteredTabFailsTheSetUpAndTheFirstRegisteredFactoryWins()
    {
        var registry = new TabFactoryRegistry();
        var first = new FakeTabFactory("A", new Kit(new FixedSelector(""), "A"));
        // Registering the same factory twice is accepted, and a later one for the same identifier
        // does not displace it.
        registry.Register(first);
        registry.Register(first);
        registry.Register(new FakeTabFactory("A", new Kit(new FixedSelector(""), "A")));
        Assert.Same(first, registry.GetForContentIdentifier("A"));

        // The registry knows A but not INBOX, so Setup has to fail and name the missing identifier
        // instead of leaving the tab out.
        var controller = new TabSetWidgetController(
            registry,
            new FakeTabSet(["A", "INBOX"], "A"),
            new FixedSelector("")
        );
        var error = Assert.Throws<NotSupportedException>(controller.Setup);
        Assert.Equal("No tab factory supports content with identifier 'INBOX'.", error.Message);
    }

    [Fact]
    public void TheButtonColumnFillsTheLayoutInNameOrderWithinItsBoundsAndBendsAlongItsCurve()
    {
        var root = Element(300, 400);
        var layout = root.SceneObject.Add<TabSetButtonLayout>();
        // A zero in either size sets no bound on that axis: here the width is limited to 100 and
        // the height must be at least 120.
        layout.maxElementSize = new Vector2(100, 0);
        layout.minElementSize = new Vector2(0, 120);
        layout.horizontalOffset = Curve.Linear(0, 0, 1, 40);
        foreach (var name in new[] { "2. B", "10. D", "1. A", "3. C" })
            Element(10, 10, root, name);
        // The name would sort first, but an inactive child takes no slot and keeps its size of 10
        // by 10.
        var hidden = Element(10, 10, root, "0. Hidden");
        hidden.SceneObject.SetActive(false);

        layout.Layout();

        // Four active children share the height of 400, so the slots are 100 high with their
        // centres at 150, 50, -50 and -150.
        var children = root.Transform.Children.Select(child => child.SceneObject.Require<UIElement>()).ToList();
        var byName = children.ToDictionary(child => child.SceneObject.Name);
        // Invariant text order: "10. D" sorts before "2. B".
        Assert.Equal(150, byName["1. A"].Transform.LocalPosition.Y, 3);
        Assert.Equal(50, byName["10. D"].Transform.LocalPosition.Y, 3);
        Assert.Equal(-50, byName["2. B"].Transform.LocalPosition.Y, 3);
        Assert.Equal(-150, byName["3. C"].Transform.LocalPosition.Y, 3);
        // The width of 300 is cut to 100 and the slot height of 100 raised to 120. The centres
        // stay 100 apart, so neighbours overlap by 20.
        Assert.Equal(new Vector2(100, 120), byName["1. A"].Size);
        // The curve is read at the slot's centre, measured from the top: 50 of 400 is 0.125, and
        // 0.125 of 40 gives 5. The last slot lies at 0.875, which gives 35.
        Assert.Equal(5, byName["1. A"].Transform.LocalPosition.X, 3);
        Assert.Equal(35, byName["3. C"].Transform.LocalPosition.X, 3);
        Assert.Equal(new Vector2(10, 10), hidden.Size);
    }

    /// <summary>
    /// Joins the registry under test with the record of what happened. The lists grow in the order
    /// of the events, so comparing them checks order as well as content.
    /// </summary>
    private sealed class Kit
    {
        public readonly List<string> Shown = [];
        public readonly List<string> Instantiated = [];
        public readonly List<string> TornDown = [];
        public readonly List<FakeButtonController> Buttons = [];
        public readonly Dictionary<string, FakeContentController> Contents = [];
        private readonly TabFactoryRegistry registry = new();
        private readonly IInitialTabSelector selector;

        public Kit(IInitialTabSelector selector, params string[] identifiers)
        {
            this.selector = selector;
            foreach (var identifier in identifiers)
                registry.Register(new FakeTabFactory(identifier, this));
        }

        /// <summary>
        /// The controller is not kept. From here on a test reaches it through the events of the set
        /// and of its buttons.
        /// </summary>
        public void Open(FakeTabSet set) => new TabSetWidgetController(registry, set, selector).Setup();

        public void Press(string identifier) => Buttons.First(button => button.Identifier == identifier).Press();
    }

    private sealed class FakeTabFactory(string identifier, Kit kit) : ITabFactory
    {
        public bool HasContentForIdentifier(string candidate) => candidate == identifier;

        /// <summary>
        /// Stores the content under its identifier and returns that same object, so a test can read
        /// its Fits later. A second creation would replace the entry.
        /// </summary>
        public ITabContentController CreateTabContentController() =>
            kit.Contents[identifier] = new FakeContentController(identifier, kit);

        public ITabButtonController CreateTabButtonController()
        {
            var button = new FakeButtonController(identifier);
            kit.Buttons.Add(button);
            return button;
        }
    }

    /// <summary>
    /// Runs the real button controller over a fake button. The members below read TabButton without
    /// a check, so they need the button to have been instantiated.
    /// </summary>
    private sealed class FakeButtonController(string identifier)
        : TabButtonController(new FakeButtonProvider(identifier))
    {
        public override string Identifier => identifier;

        public bool Active => ((FakeButton)TabButton!).Active;

        public bool Destroyed => ((FakeButton)TabButton!).Destroyed;

        public void Press() => ((FakeButton)TabButton!).Press();
    }

    private sealed class FakeButtonProvider(string name) : ITabButtonProvider
    {
        public ITabButton InstantiateTabButton() => new FakeButton { Name = name };
    }

    private sealed class FakeButton : ITabButton
    {
        /// <summary>
        /// Starts with an empty handler, so Press works even when nobody has subscribed or everyone
        /// has left.
        /// </summary>
        public event Action Pressed = delegate { };

        public UIElement UiElement => null!;
        public string Name { get; set; } = "";
        public int SortingIndex { get; set; }
        public bool Active { get; private set; }
        public bool Destroyed { get; private set; }

        public void SetActive() => Active = true;

        public void SetInactive() => Active = false;

        public void SetParent(Transform parent) { }

        public void Destroy() => Destroyed = true;

        public void Press() => Pressed();
    }

    private sealed class FakeContentController(string identifier, Kit kit) : ITabContentController
    {
        public int Fits;
        private bool made;

        /// <summary>
        /// Notes the identifier only if the content was shown before, so TornDown lists contents
        /// that had something to release.
        /// </summary>
        public void TearDownContent()
        {
            if (made)
                kit.TornDown.Add(identifier);
        }

        /// <summary>
        /// The first call counts as making the content; every call counts as a showing.
        /// </summary>
        public void Show()
        {
            if (!made)
                kit.Instantiated.Add(identifier);
            made = true;
            kit.Shown.Add(identifier);
        }

        public void FitContentInElement(UIElement element) => Fits++;

        public void Hide() { }
    }

    private sealed class FakeTabSet(List<string> identifiers, string preset) : ITabSetWidget
    {
        public List<ITabButton> LaidOut = [];

        public event Action WidgetResized = delegate { };
        public event Action WillBeClosed = delegate { };

        public UIElement ContentParent => null!;

        public List<string> GetContentIdentifiers() => identifiers;

        public string GetDefaultContentIdentifier() => preset;

        public void Close() => WillBeClosed();

        public void Resize() => WidgetResized();

        public void SetParent(Transform parent) { }

        public void SetLayer(int layer) { }

        public void SetSize(Vector2 size) => WidgetResized();

        /// <summary>
        /// Adds the index in front of whatever the name already is, so a second layout would prefix
        /// it again. LaidOut refers to the controller's own list and is no copy.
        /// </summary>
        public void LayoutButtons(List<ITabButton> buttons)
        {
            foreach (var button in buttons)
                button.Name = button.SortingIndex + ". " + button.Name;
            LaidOut = buttons;
        }
    }

    /// <summary>
    /// Gives the same answer for any set, which takes the lives and the inbox out of the tests that
    /// are not about them.
    /// </summary>
    private sealed class FixedSelector(string answer) : IInitialTabSelector
    {
        public string GetTabIdentifier(ITabSetWidget tabWidget) => answer;
    }

    private sealed class FakeInbox(string[] types) : IInboxItemProvider
    {
        /// <summary>
        /// Builds new items on each call, so consuming one has no effect on the next look at the
        /// inbox.
        /// </summary>
        public List<IInboxItem>? GetInboxItems() => [.. types.Select(type => new FakeItem(type))];
    }

    private sealed class FakeItem(string type) : IInboxItem
    {
        public string? ItemType => type;
        public InboxItemSender Sender => new(null, null, null);
        public string? Id => type;

        public void Consume() { }
    }
}
