/*
 * Checks that MapMoveableStates makes a state on the first request for an id, tells ids apart by
 * case, takes in a list holding a state it already has, and forgets them on Clear.
 */
using Moravel.Map;

namespace Orvelind.Game.Tests.Map;

public sealed class MapMoveableStatesTests
{
    [Fact]
    public void AStateIsMadeOnceForEachIdAndAListComesBackAsItWasGiven()
    {
        var states = new MapMoveableStates();
        var wren = states.GetState("Wren");
        Assert.Same(wren, states.GetState("Wren"));
        Assert.NotSame(wren, states.GetState("wren"));

        var given = new List<MapMoveableState>
        {
            new() { Id = "Boat" },
            wren,
        };
        Assert.Same(given, states.AddRange(given));
        Assert.Same(given[0], states.GetState("Boat"));

        states.Clear();
        Assert.NotSame(wren, states.GetState("Wren"));
    }
}
