/*
 * Builds the team core and chat over an installation's account, requests and analytics, with just
 * the chat operations real and the other operation groups faked. The constructor goes from the
 * factories to the cache, then to the account and cloud, and last to the chat built from them. One
 * cache serves both the account and the synchronizer, so a team stored by a synchronisation is the
 * one the account reads. Tests then act through Chat and look at Dialogs, Events, Account and
 * Cloud.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using Moravel.Teams;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>The team core and the chat of an installation, as the boot builds them.</summary>
internal sealed class TeamChats
{
    public TeamChats(Installation game)
    {
        var converter = new HumanNumberConverter();
        var users = new TeamUserFactory(new ProfileProgressProvider(), converter);
        var teams = new TeamFactory(users, converter);
        var cache = new TeamCache(teams, LocalStorageJSONObject.Signed<TeamData>("Team", "MyTeam"));
        Account = new TeamUserAccount(game.Account, users, cache);
        Cloud = new TeamCloud(
            new TeamRequestFactory(teams, users, game.Requests),
            Account,
            new TeamCoreTests.RecordedReporter()
        );
        var errors = new CloudErrorHandlerFactory(Dialogs, Events);
        // The chat reaches the service through the operations' chat group only.
        var operations = new TeamOperations(
            Fake<ITeamCreationOperations>.Of(),
            Fake<ITeamEditOperations>.Of(),
            Fake<ITeamGetOperations>.Of(),
            Fake<ITeamInviteOperations>.Of(),
            Fake<ITeamJoinOperations>.Of(),
            Fake<ITeamLeaveOperations>.Of(),
            Fake<ITeamSearchOperations>.Of(),
            new TeamChatOperations(Cloud, errors),
            Fake<ITeamInboxOperations>.Of(),
            Fake<ITeamHelpOperations>.Of(),
            Fake<ITeamFriendOperations>.Of(),
            Fake<ITeamLeaderboardOperations>.Of()
        );
        var fundamentals = new TeamFundamentalsSystem(
            operations,
            Dialogs,
            Events,
            new CorvaneModules.TeamFundamentals.Time(new Corvane.CorvaneDateTime())
        );
        Chat = new TeamChatSystemBuilder(
            new TeamSystem(
                Cloud,
                Account,
                new TeamSynchronizer(cache, Cloud, new TeamCoreTests.RecordedReporter()),
                users,
                new TeamDetails(new NoConfig())
            ),
            fundamentals,
            game.Analytics
        )
            .Build()
            .Chat;
    }

    /// <summary>
    /// The initialisers of Events and Dialogs run before the constructor's body, which already
    /// hands both to the error handlers and the fundamentals.
    /// </summary>
    public TeamEvents Events { get; } = new();
    public TeamCoreTests.RecordedDialogs Dialogs { get; } = new();
    public ITeamUserAccount Account { get; }
    public ITeamCloud Cloud { get; }
    public IChat Chat { get; }

    private sealed class NoConfig : CorvaneModules.LiveConfiguration.IConfigGetter<TeamConfig?>
    {
        /// <summary>
        /// A null configuration is a legal answer under the interface's type argument, so
        /// TeamDetails is built here without any settings.
        /// </summary>
        public TeamConfig? Get() => null;
    }
}
