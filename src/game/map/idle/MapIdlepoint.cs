namespace Moravel.Map;

/// <summary>Marks a place on the map where characters may stand about, and what they may do there.</summary>
public sealed class MapIdlepoint : MapComponent
{
    [Authored]
    public Location Location { get; set; }

    /// <summary>Lets a character keep to the idle points of one kind.</summary>
    [Authored]
    public string IdlePointTag { get; set; } = "";

    [Authored]
    public List<IdlePointAction> IdlePointActions { get; set; } = [];

    [Authored]
    public CardinalDirection ChangeDirectionOnArrival { get; set; } = CardinalDirection.NONE;
}
