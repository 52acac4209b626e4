using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamsForRureze;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class TeamInitializeCommandTests
{
    public TeamInitializeCommandTests() => new CorvaneModules.Localization.LocalizationSystemBuilder(new(' ')).Build();

    /// <summary>
    /// The second and third rows expect silence: a missing profile or a failed synchronization
    /// shows no message. The third also reports a changed team, which must stay unheard because the
    /// synchronization did not succeed.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, true, "no internet", false)]
    [InlineData(true, false, true, true, "", false)]
    [InlineData(true, true, false, true, "", false)]
    [InlineData(true, true, true, false, "initialized", true)]
    [InlineData(true, true, true, true, "changed, initialized", true)]
    public void TheScreenOpensOnlyAfterTheConnectionTheProfileAndTheOwnTeam(
        bool connected,
        bool profile,
        bool synchronized,
        bool teamChanged,
        string told,
        bool opens
    )
    {
        var heard = new List<string>();
        var events = new TeamEvents();
        events.TeamChangedSinceLastSync += () => heard.Add("changed");
        events.TeamsInitialized += () => heard.Add("initialized");
        var dialogs = Fake<IDialogDisplayer>.Of(new() { ["ShowInfoMessage"] = _ => Said(heard, "no internet") });
        var command = new TeamInitializeCommand(
            dialogs,
            Fake<IInternetConnectionStatus>.Of(new() { ["IsConnected"] = _ => connected }),
            new Profiles(profile),
            Fake<ITeamSynchronizer>.Of(
                new()
                {
                    ["Synchronize"] = args =>
                        Answer(
                            (EnumeratorResult<ITeamSynchronizeResult>)args[0]!,
                            new TeamSynchronizeResult(synchronized, teamChanged, Team.Null)
                        ),
                }
            ),
            events
        );
        // Starts as true, so that a command that stops early without writing false fails the first
        // three rows.
        var result = new EnumeratorResult<bool> { value = true };

        TeamCoreTests.Drain(command.Run(result));

        Assert.Equal((told, opens), (string.Join(", ", heard), result.value));
    }

    private static IEnumerator Said(List<string> heard, string what)
    {
        heard.Add(what);
        yield break;
    }

    private static IEnumerator Answer<T>(EnumeratorResult<T> result, T value)
    {
        result.value = value;
        yield break;
    }

    private sealed class Profiles(bool has) : ITeamProfileSynchronizer
    {
        public IEnumerator Synchronize(EnumeratorResult<bool> result)
        {
            result.value = has;
            yield break;
        }
    }
}
