namespace Orvelind.Service;

/// <summary>A request's look at one scope of an area: what has happened there since the last look is worked out now.</summary>
public sealed record Look(
    Neighbourhood Neighbourhood,
    string Area,
    string Scope,
    DateTimeOffset From,
    DateTimeOffset To
)
{
    /// <summary>The slots of a rhythm that can hold a happening of this look, as in <see cref="Neighbourhood.Slots"/>.</summary>
    public IEnumerable<Slot> Slots(string rhythm, TimeSpan period) => Neighbourhood.Slots(this, rhythm, period);

    /// <summary>Asks for a happening later, such as a reply to a line; it is carried out at the first look after it is due.</summary>
    public void Schedule(Happening happening) => Neighbourhood.Schedule(Area, Scope, happening);

    public bool Contains(DateTimeOffset at) => at > From && at <= To;
}

/// <summary>One period of a rhythm, numbered from 1970 so that its number, and so its seed, never moves.</summary>
public readonly record struct Slot(long Number, DateTimeOffset Start, SeededRandom Random);
