/*
 * Checks that events emitted from inside a handler keep their own data, and how
 * JoinableEventHelper limits a player's time and the joining window.
 */
using CorvaneModules.GameEvents;

namespace Orvelind.Core.Tests;

public sealed class GameEventTests
{
    [Fact]
    public void ANestedEventLeavesTheOuterOneIntact()
    {
        var manager = new GameEventManager();
        List<(int, int)> seen = [];
        manager.OnGameEvent += e =>
        {
            // The nested event reaches all handlers before the outer one goes on, so the second
            // handler sees type 2 before type 1.
            if (e.type == 1)
                manager.Emit(2, null, 20);
        };
        manager.OnGameEvent += e => seen.Add((e.type, e.value));
        manager.Emit(1);
        Assert.Equal([(2, 20), (1, 1)], seen);
    }

    [Fact]
    public void APlayersTimeEndsWithTheEventAtTheLatest()
    {
        var now = Clock.UtcNow;
        var today = $"{now:yyyy-MM-dd}";
        var elapsed = (int)now.TimeOfDay.TotalSeconds;
        // The nearer limit wins: 100 seconds to the event's end against 3600 of the player's own,
        // then 3600 against 9000.
        Assert.InRange(JoinableEventHelper.SecondsLeft(now, elapsed + 100, 3600, today), 90, 100);
        Assert.InRange(JoinableEventHelper.SecondsLeft(now, elapsed + 9000, 3600, today), 3590, 3600);
        // A date that cannot be parsed gives a negative time instead of an exception.
        Assert.True(JoinableEventHelper.SecondsLeft(now, 100, 3600, "soon") < 0);
        Assert.True(JoinableEventHelper.JoinWindowOpen(elapsed + 100, today));
        Assert.False(JoinableEventHelper.JoinWindowOpen(elapsed - 1, today));
        Assert.False(JoinableEventHelper.JoinWindowOpen(int.MaxValue, "2999-01-01"));
    }
}
