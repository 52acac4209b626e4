/*
 * Checks when the chat list draws, places and scrolls its rows as the messages change. Rig puts a
 * ChatListWidgetController on top of a Widget that records calls, and its Factory makes the rows
 * and keeps them in Made. Each Show passes the full set of messages, and the counters add up over
 * the whole test, so each check builds on the steps before it.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamsUILists;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class ChatListRefreshTests
{
    private static readonly IChatMessage[] Lines = [.. Enumerable.Range(0, 4).Select(Line)];

    /// <summary>
    /// Messages are equal when their Ids are, which lets a line be matched to the row it already
    /// has; an object that is no chat message is unequal.
    /// </summary>
    private static IChatMessage Line(int number) =>
        Fake<IChatMessage>.Of(
            new()
            {
                ["Id"] = _ => $"line {number}",
                ["Equals"] = other => other[0] is IChatMessage line && line.Id == $"line {number}",
            }
        );

    [Fact]
    public void AnUnchangedChatRedrawsItsRowsWhereTheyStandAndOnlyANewLineAtTheBottomMovesTheList()
    {
        var chat = new Rig();
        chat.Show(false, Lines[0], Lines[1], Lines[2]);
        Assert.Equal((1, 1), (chat.Widget.Placings, chat.Widget.BottomJumps));

        // A poll that brings nothing new: every row is drawn again with its data, nothing is placed or scrolled.
        chat.Widget.ScrollOffset = new Vector2(0, -40);
        // Emptied so that the count below covers only the second Show.
        chat.Widget.Redrawn.Clear();
        chat.Show(false, Lines[0], Lines[1], Lines[2]);
        Assert.Equal((1, 1, 0), (chat.Widget.Placings, chat.Widget.BottomJumps, chat.Widget.Targets.Count));
        Assert.Equal(3, chat.Widget.Redrawn.Count);
        Assert.Equal(3, chat.Made.Count);

        // A row gone from the middle (a request claimed, say): the rows are placed again where the player held the list.
        chat.Show(false, Lines[0], Lines[2]);
        // The last line is still Lines[2], so there is no jump: the placings rise from 1 to 2, and
        // the offset of -40 set above is handed back to the list.
        Assert.Equal((2, 1), (chat.Widget.Placings, chat.Widget.BottomJumps));
        Assert.Equal([new Vector2(0, -40)], chat.Widget.Targets);

        // A new line at the bottom follows it, as does the player's own line whatever came.
        chat.Show(false, Lines[0], Lines[2], Lines[3]);
        Assert.Equal((3, 2), (chat.Widget.Placings, chat.Widget.BottomJumps));
        chat.Widget.AtBottom = false;
        chat.Show(true, Lines[0], Lines[2], Lines[3]);
        // The lines are the same as before, so the placings stay at 3; the jump comes from
        // toBottom alone, with AtBottom off.
        Assert.Equal((3, 3), (chat.Widget.Placings, chat.Widget.BottomJumps));
        // Four different lines were shown in all, and each got one row that later calls reused.
        Assert.Equal(4, chat.Made.Count);
    }

    private sealed class Rig
    {
        public readonly Widget Widget = new();
        public readonly List<Row> Made = [];
        private readonly ChatListWidgetController list;

        /// <summary>
        /// The factory keeps this rig and reads Widget only when a row is made; the field
        /// initializers have run by then.
        /// </summary>
        public Rig() =>
            list = new ChatListWidgetController(
                Widget,
                new ListEntryControllerRepository<IChatMessage>(new Factory(this)),
                new ViewChatState()
            );

        public void Show(bool toBottom, params IChatMessage[] messages) => list.ShowMessages([.. messages], toBottom);

        private sealed class Factory(Rig rig)
            : IListEntryWidgetControllerFactory<IChatMessage>,
                IListEntryProvider<IChatMessage>
        {
            public IListEntryWidgetController<IChatMessage> CreateListEntryController(IChatMessage data) =>
                new ListEntryWidgetController<IChatMessage>(this);

            public IListEntryWidget<IChatMessage> InstantiateListEntry(IChatMessage data)
            {
                // The rows share the widget's one list, so it holds the draws of all of them in
                // order.
                var row = new Row(rig.Widget.Redrawn);
                rig.Made.Add(row);
                return row;
            }
        }
    }

    private sealed class Widget : IListWidget
    {
        public readonly List<Row> Redrawn = [];
        public readonly List<Vector2> Targets = [];
        public int Placings;
        public int BottomJumps;
        public bool AtBottom = true;

        public event Action StartedMoving = delegate { };
        public event Action StoppedMoving = delegate { };

        public bool IsMoving => false;

        public Vector2 ScrollOffset { get; set; }

        public void JumpToBottom() => BottomJumps++;

        public void JumpToTarget(Vector2 target) => Targets.Add(target);

        public bool IsAtBottom() => AtBottom;

        public void ShowLoadingGraphics() { }

        public void HideLoadingGraphics() { }

        /// <summary>
        /// Only the call is counted and the elements are not looked at, so a Row can return null as
        /// its UIElement.
        /// </summary>
        public void RecreateList(List<UIElement> elements) => Placings++;
    }

    private sealed class Row(List<Row> redrawn) : IListEntryWidget<IChatMessage>
    {
        private readonly SceneObject sceneObject = new("Row");

        public event Action EntryPressed
        {
            add { }
            remove { }
        }

        public UIElement UIElement => null!;
        public Transform transform => sceneObject.Transform;

        public void Initialize(IChatMessage data) { }

        /// <summary>
        /// The row adds itself on every draw, so one drawn twice counts twice.
        /// </summary>
        public void UpdateEntry(IChatMessage data, int listIndex) => redrawn.Add(this);

        public void Emphasize() { }

        public void DeEmphasize() { }

        public void Destroy() { }
    }
}
