/*
 * Follows one TeamViewController from opening to destruction, with World supplying its fakes and
 * recording what it does. Each Synchronize call hands out a Read that stays pending until the test
 * sets Done, which lets joins, a leave and a close fall while reads are running. Made and Sets log
 * the tab sets in the order they are requested, and States logs each change of the open state.
 * FiberCtrl.ForceUpdate moves the controller's routines on, so a released read has no effect
 * before it.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamsForRureze;
using CorvaneModules.TeamTabs;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>
/// The team screen swaps its tab set only once the own team has been read again, lets the last of two quick joins
/// decide, places nothing after it has closed, and tells that it closed once, however it went.
/// </summary>
public sealed class TeamViewControllerTests : FreshStaticState
{
    [Fact]
    public void AJoinSwapsTheTabsAfterTheReadAndAScreenClosedMeanwhileGetsNoTabsAndClosesOnce()
    {
        var world = new World();
        world.Controller.ShowView();
        Assert.Equal(["not member"], world.Made);
        Assert.Equal([true], world.States);

        // Two joins in a row: the tabs go at once, and only the read started last places the member's set.
        world.Member = true;
        world.Events.OnPlayerJoinedTeam();
        world.Events.OnPlayerJoinedTeam();
        // Sets[0] is the "not member" set from ShowView. It is closed here although neither read
        // has ended yet.
        Assert.True(world.Sets[0].Closed);
        // Both reads are released together, so the outdated first one gets its chance to place a
        // set; if it did, "member" would stand twice in Made.
        world.Reads.ForEach(read => read.Done = true);
        for (var i = 0; i < 3; i++)
            FiberCtrl.ForceUpdate();
        Assert.Equal(["not member", "member"], world.Made);

        // Closed while a read runs: nothing is placed after it ends, and the destruction changes the state no more.
        world.Events.OnPlayerLeftTeam();
        // This comes before the read started by the leave is released. A set placed after the
        // close would appear as a third entry in Made.
        world.Controller.CloseView();
        world.Reads.ForEach(read => read.Done = true);
        for (var i = 0; i < 3; i++)
            FiberCtrl.ForceUpdate();
        // The close has already recorded false, so a second state change on destruction would make
        // States true, false, false.
        world.View.Destroyed();
        Assert.Equal(["not member", "member"], world.Made);
        Assert.True(world.View.ClosedWithZero);
        Assert.Equal([true, false], world.States);
    }

    private sealed class World
    {
        public World()
        {
            var state = new TeamViewState();
            // Subscribed before the controller exists, so the opening by the first ShowView is
            // recorded too.
            state.StateChanged += () => States.Add(state.IsOpen);
            Controller = new TeamViewController(
                state,
                Fake<ITeamUserAccount>.Of(new() { ["IsTeamMember"] = _ => Member }),
                Fake<ITeamSynchronizer>.Of(
                    new()
                    {
                        ["Synchronize"] = args =>
                        {
                            // The first argument is the holder that the controller reads its
                            // answer from. Each call gets its own Read, so overlapping reads can
                            // be told apart and ended separately.
                            var read = new Read((EnumeratorResult<ITeamSynchronizeResult>)args![0]!);
                            Reads.Add(read);
                            return read.Run();
                        },
                    }
                ),
                Fake<ITeamsAccessState>.Of(new() { ["IsUnlocked"] = _ => true }),
                Fake<CorvaneModules.TeamsForRureze.IViewProvider>.Of(new() { ["ShowTeamView"] = _ => View }),
                Fake<ITabSetProvider>.Of(
                    new()
                    {
                        ["InstantiatePlayerPartOfTeamTabSet"] = _ => Make("member"),
                        ["InstantiatePlayerNotPartOfTeamTabSet"] = _ => Make("not member"),
                    }
                ),
                Events
            );
        }

        /// <summary>
        /// Read through a lambda at each IsTeamMember query, so changing it also reaches the
        /// controller already built.
        /// </summary>
        public bool Member { get; set; }
        public TeamEvents Events { get; } = new();
        public FakeTeamView View { get; } = new();
        public TeamViewController Controller { get; }
        public List<string> Made { get; } = [];
        public List<FakeTabSet> Sets { get; } = [];
        public List<Read> Reads { get; } = [];
        public List<bool> States { get; } = [];

        private FakeTabSet Make(string name)
        {
            Made.Add(name);
            var set = new FakeTabSet();
            Sets.Add(set);
            return set;
        }
    }

    private sealed class Read(EnumeratorResult<ITeamSynchronizeResult> result)
    {
        public bool Done { get; set; }

        /// <summary>
        /// Polls Done once per step and writes the result only after it is set; until then the
        /// caller's holder is left untouched.
        /// </summary>
        public IEnumerator Run()
        {
            while (!Done)
                yield return null;
            result.value = Fake<ITeamSynchronizeResult>.Of(new() { ["WasSuccessful"] = _ => true });
        }
    }

    private sealed class FakeTeamView : ITeamView
    {
        /// <summary>
        /// The empty accessors drop every handler, as no test here presses the close button;
        /// closing goes through the controller's CloseView.
        /// </summary>
        public event Action ClosePressed
        {
            add { }
            remove { }
        }

        public event Action OnViewDestroyed = delegate { };

        public bool ClosedWithZero { get; private set; }

        public int ViewLayer => 0;

        public UIElement TabSetsParent { get; } = new SceneObject("Tabs").Add<UIElement>();

        public void Close() => ClosedWithZero = true;

        /// <summary>
        /// Raised by the test and not by Close, so that the destruction can come after the close as
        /// a step of its own.
        /// </summary>
        public void Destroyed() => OnViewDestroyed();
    }

    private sealed class FakeTabSet : ITabSetWidget
    {
        public event Action WidgetResized = delegate { };
        public event Action WillBeClosed = delegate { };

        public bool Closed { get; private set; }

        public UIElement ContentParent => null!;

        public List<string> GetContentIdentifiers() => [];

        public string GetDefaultContentIdentifier() => "";

        public void Close()
        {
            // Set before the event, so a WillBeClosed handler already finds the set closed.
            Closed = true;
            WillBeClosed();
        }

        public void SetParent(Transform parent) { }

        public void SetLayer(int layer) { }

        public void SetSize(Vector2 size) => WidgetResized();

        public void LayoutButtons(List<ITabButton> buttons) { }
    }
}
