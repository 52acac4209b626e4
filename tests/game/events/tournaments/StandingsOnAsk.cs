using CorvaneModules.Tournaments;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Events;

/// <summary>
/// A service's standings as a map button asks for them: out of reach while <see cref="Offline"/>, otherwise answered
/// with a board of three on which the player stands third.
/// </summary>
internal sealed class StandingsOnAsk
{
    public bool Offline { get; set; } = true;

    public int Asks { get; private set; }

    public ITournamentLeaderboard? Newest { get; private set; }

    public IEnumerator Ask(EnumeratorResult<ITournamentStateRequest> result)
    {
        Asks++;
        var offline = Offline;
        result.value = Fake<ITournamentStateRequest>.Of(new() { ["HasError"] = _ => offline });
        if (!offline)
            Newest = new TournamentLeaderboard([
                new("ann", 500, EntryType.OtherUser, null!),
                new("bo", 400, EntryType.OtherUser, null!),
                new("me", 300, EntryType.LocalUserSubmitted, null!),
            ]);
        yield break;
    }
}
