using CorvaneModules.TeamBanners;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamsForRureze;
using CorvaneModules.TeamsUILists;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>
/// A search or edit view that closes without its own buttons (all views close at a change of screen) lets go of the
/// team events and its list as its buttons would: no later join or lost connection reaches the controller.
/// </summary>
public sealed class TeamViewReleaseTests
{
    [Fact]
    public void ASearchViewClosedFromOutsideLetsGoOfTheTeamEventsAndTearsItsListDown()
    {
        var events = new Subscriptions();
        var tornDown = 0;
        var list = Fake<IListWidgetController<ITeam>>.Of(new() { ["TearDown"] = _ => tornDown++ });
        var controller = new SearchViewController(
            Fake<CorvaneModules.TeamsForRureze.IViewProvider>.Of(
                new() { ["ShowSearchView"] = _ => Fake<ISearchView>.Of(new()) }
            ),
            Fake<IListWidgetControllerFactory>.Of(new() { ["CreateSearchTeamListWidgetController"] = _ => list }),
            Fake<ITeamOperations>.Of(new()),
            Fake<IAboutTeamViewDisplayer>.Of(new()),
            Fake<ITeamUserAccount>.Of(new()),
            events.Events
        );
        // The stand-in view is no view of the manager's, so it reads as closed at once.
        Run(controller.ShowView());
        Assert.Equal(0, events.Held);
        Assert.Equal(1, tornDown);
        controller.CloseView();
        Assert.Equal(1, tornDown);
    }

    [Fact]
    public void AnEditViewClosedFromOutsideLetsGoOfTheTeamEventsAndKeepsTheSettings()
    {
        var events = new Subscriptions();
        var controller = new EditViewController(
            Fake<CorvaneModules.TeamsForRureze.IViewProvider>.Of(
                new() { ["ShowEditView"] = _ => Fake<IEditView>.Of(new()) }
            ),
            Fake<ITeamOperations>.Of(new()),
            Fake<IDialogDisplayer>.Of(new()),
            Fake<ITeamBanners>.Of(new()),
            Fake<ILevelSelector>.Of(new()),
            new HumanNumberConverter(),
            events.Events
        );
        var settings = new TeamSettings { Name = "Moss Lovers", Type = TeamTypes.OPEN };
        var result = new EnumeratorResult<TeamSettings>();
        Run(controller.ShowView(settings, result));
        Assert.Equal(0, events.Held);
        Assert.Same(settings, result.value);
    }

    private static void Run(IEnumerator routine)
    {
        while (routine.MoveNext())
            if (routine.Current is IEnumerator inner)
                Run(inner);
    }

    /// <summary>Counts the handlers that the team events hold.</summary>
    private sealed class Subscriptions
    {
        public Subscriptions() =>
            Events = Fake<ITeamEvents>.Of(
                new()
                {
                    ["add_ConnectionLost"] = _ => Held++,
                    ["remove_ConnectionLost"] = _ => Held--,
                    ["add_PlayerJoinedTeam"] = _ => Held++,
                    ["remove_PlayerJoinedTeam"] = _ => Held--,
                }
            );

        public ITeamEvents Events { get; }

        public int Held { get; private set; }
    }
}
