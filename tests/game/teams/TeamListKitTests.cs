/*
 * Tests the list controller, its entry repository and the popup base against in-memory widgets.
 * `Rig` wires a real controller to a fake list widget and to a factory that also supplies the
 * rows. `Apply` clears the widget's `Shown`, and rows add themselves to it when they are
 * refreshed, so its order is that of the latest update. `Made` keeps rows after they are
 * destroyed, which lets a test check their end state. Presses and scrolls are raised by hand
 * through `Row.Press` and `FakeListWidget.Move`.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.TeamsUILists;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class TeamListKitTests : FreshStaticState
{
    [Fact]
    public void AnUpdateKeepsTheRowsOfItemsStillPresentInTheNewOrderAndDestroysOnlyTheRest()
    {
        var list = new Rig();
        // The null entry gets no row, so these four arguments make three rows, the number that the
        // count below relies on.
        list.Apply(new Item("P", 1), new Item("Q", 1), null, new Item("R", 1));
        var rowP = list.RowOf("P");
        var rowR = list.RowOf("R");

        // Q drops out while R and P swap places with version 2. Because `Item` compares by id, the
        // old rows have to be found again, given the new data and numbered 0 and 1 in the new
        // order.
        list.Apply(new Item("R", 2), new Item("P", 2));

        Assert.Equal(3, list.Made.Count);
        Assert.Same(rowR, list.Widget.Shown[0]);
        Assert.Same(rowP, list.Widget.Shown[1]);
        Assert.Equal(
            [("R", 2, 0), ("P", 2, 1)],
            list.Widget.Shown.Select(row => (row.Item!.Id, row.Item.Version, row.Index))
        );
        Assert.Equal(["Q"], list.Made.Where(row => row.Destroyed).Select(row => row.Item!.Id));
        Assert.Equal(["Q"], list.TornDown);

        list.Apply();
        Assert.True(list.Controller.IsEmpty());
        Assert.All(list.Made, row => Assert.True(row.Destroyed));
    }

    [Fact]
    public void RowPressesAreRelayedUntilTearDownAndTheFactoryMayRefuseAnItem()
    {
        var list = new Rig(refuse: "X");
        list.Apply(new Item("A", 1), new Item("X", 1), new Item("B", 1));
        var pressed = new List<string>();
        list.Controller.EntryPressed += entry => pressed.Add(entry.EntryData.Id);

        list.RowOf("B").Press();
        Assert.Equal(["B"], pressed);
        // X stood between A and B but got no controller, and it leaves no gap: B has index 1, not
        // 2.
        Assert.Equal([0, 1], list.Widget.Shown.Select(row => row.Index));

        // Version 9 still finds B's row, since matching goes by id. Z has no row, and asking for
        // it must neither throw nor take the emphasis away from B.
        list.Controller.EmphasizeEntry(new Item("B", 9));
        list.Controller.EmphasizeEntry(new Item("Z", 1));
        Assert.True(list.RowOf("B").Emphasized);

        var rowA = list.RowOf("A");
        list.Controller.TearDown();
        rowA.Press();
        Assert.Equal(["B"], pressed);
        Assert.All(list.Made, row => Assert.True(row.Destroyed));
    }

    [Fact]
    public void APopUpOpensForAnAllowedRowAndAnyPressOrScrollWhileOpenOnlyClosesIt()
    {
        var list = new Rig();
        list.Apply(new Item("Owner", 1), new Item("A", 1), new Item("B", 1));
        var popup = new Popup(list.Controller);
        popup.Setup();
        Assert.False(popup.IsVisible);

        list.RowOf("Owner").Press();
        Assert.False(popup.IsVisible);
        list.RowOf("A").Press();
        Assert.True(popup.IsVisible);
        Assert.Equal("A", popup.Target);
        // The press that closes the popup is used up by doing so, which is why B must be pressed a
        // second time to become the target.
        list.RowOf("B").Press();
        Assert.False(popup.IsVisible);
        list.RowOf("B").Press();
        Assert.Equal("B", popup.Target);
        list.Widget.Move();
        Assert.False(popup.IsVisible);
    }

    private sealed record Item(string Id, int Version)
    {
        /// <summary>
        /// Leaves `Version` out, so a newer version of an item counts as the same item. The
        /// record's `==` and its `Equals(object)` go through this method too.
        /// </summary>
        public bool Equals(Item? other) => other?.Id == Id;

        /// <summary>
        /// Agrees with `Equals`, as equal ids have equal lengths. P, Q and R all hash to 1, so a
        /// hashed lookup must still call `Equals` to tell them apart.
        /// </summary>
        public override int GetHashCode() => Id.Length;
    }

    private sealed class Rig
    {
        public readonly FakeListWidget Widget = new();
        public readonly List<Row> Made = [];
        public readonly List<string> TornDown = [];
        public readonly ListWidgetController<Item> Controller;

        public Rig(string refuse = "")
        {
            // The factory gets `this` before the constructor has finished. It reads `Widget` and
            // `Made`, which field initializers have already set by then.
            var repository = new ListEntryControllerRepository<Item>(new Factory(this, refuse));
            repository.ControllerWillBeTornDown += controller => TornDown.Add(controller.EntryData.Id);
            Controller = new ListWidgetController<Item>(Widget, repository);
        }

        public void Apply(params Item?[] items)
        {
            // Cleared rather than replaced, because the rows hold a reference to this very list.
            Widget.Shown.Clear();
            Controller.ApplyNewListData(items);
        }

        /// <summary>
        /// Takes the newest row if an id was given several, and throws if it has none.
        /// </summary>
        public Row RowOf(string id) => Made.Last(row => row.Item?.Id == id);

        private sealed class Factory(Rig rig, string refuse)
            : IListEntryWidgetControllerFactory<Item>,
                IListEntryProvider<Item>
        {
            /// <summary>
            /// Null is how the factory refuses an item; otherwise it passes itself on as the
            /// provider of the row.
            /// </summary>
            public IListEntryWidgetController<Item>? CreateListEntryController(Item data) =>
                data.Id == refuse ? null : new ListEntryWidgetController<Item>(this);

            public IListEntryWidget<Item> InstantiateListEntry(Item data)
            {
                var row = new Row(rig.Widget.Shown);
                rig.Made.Add(row);
                return row;
            }
        }
    }

    private sealed class Row(List<Row> refreshed) : IListEntryWidget<Item>
    {
        public Item? Item;
        public int Index = -1;
        public bool Destroyed;
        public bool Emphasized;
        private readonly SceneObject sceneObject = new("Row");

        public event Action EntryPressed = delegate { };

        public UIElement UIElement => null!;
        public Transform transform => sceneObject.Transform;

        public void Initialize(Item data) => Item = data;

        public void UpdateEntry(Item data, int listIndex)
        {
            (Item, Index) = (data, listIndex);
            refreshed.Add(this);
        }

        public void Emphasize() => Emphasized = true;

        public void DeEmphasize() => Emphasized = false;

        public void Destroy() => Destroyed = true;

        public void Press() => EntryPressed();
    }

    private sealed class FakeListWidget : IListWidget
    {
        public List<Row> Shown = [];

        /// <summary>
        /// The empty handler lets `Move` raise the event without a null check when nobody listens.
        /// </summary>
        public event Action StartedMoving = delegate { };
        public event Action StoppedMoving = delegate { };

        public bool IsMoving => false;

        public void Move()
        {
            StartedMoving();
            StoppedMoving();
        }

        public void JumpToBottom() { }

        public void JumpToTarget(Vector2 target) { }

        public bool IsAtBottom() => true;

        public Vector2 ScrollOffset => Vector2.Zero;

        public void ShowLoadingGraphics() { }

        public void HideLoadingGraphics() { }

        public void RecreateList(List<UIElement> elements) { }
    }

    private sealed class Popup(IListWidgetController<Item> list)
        : PopupWidgetControllerBase<Item>(new SceneObject("Parent").Transform, list)
    {
        public string? Target => TargetEntryData?.Id;

        protected override IPopupWidget CreateWidget() => new FakePopup();

        protected override void SetPopupWidgetEventHandlers(IPopupWidget popupWidget) { }

        protected override bool CanShowPopupForEntry(Item entryData) => entryData.Id != "Owner";

        protected override void ClearPopupWidgetEventHandlers(IPopupWidget popupWidget) { }
    }

    /// <summary>
    /// Does nothing when shown or hidden, so the tests read `IsVisible` and `Target` from the
    /// controller instead.
    /// </summary>
    private sealed class FakePopup : IPopupWidget
    {
        public event Action HidePressed = delegate { };

        public void Show() { }

        public void Hide() { }

        public void SetParent(Transform parent) { }

        public void SetLayer(int layer) { }

        public void SetPosition(Vector3 position) { }
    }
}
