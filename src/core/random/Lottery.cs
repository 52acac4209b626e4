namespace Corvane;

/// <summary>Draws one item from a set of tickets, each winning in proportion to its weight.</summary>
public class Lottery<T>
{
    private List<Ticket> tickets;

    public Lottery() => tickets = [];

    /// <summary>Takes over the tickets, but not the <see cref="ChanceModifier"/>.</summary>
    public Lottery(Lottery<T> source) => tickets = [.. source.tickets];

    /// <summary>Gives every item the weight 1.</summary>
    public Lottery(IEnumerable<T> items) => tickets = items.Map(item => new Ticket(item, 1));

    public delegate float ChanceModifierAction(T item, float weightedChance);

    /// <summary>Changes each weight at the time of the draw.</summary>
    public ChanceModifierAction? ChanceModifier { get; set; }

    public int Count => tickets.Count;

    public void Add(float weightedChance, T item) => tickets.Add(new Ticket(item, weightedChance));

    public void Remove(T item)
    {
        if (IndexOf(item) is var index and >= 0)
            tickets.RemoveAt(index);
    }

    public bool Contains(T item) => IndexOf(item) >= 0;

    public void Clear() => tickets.Clear();

    public void CopyFromOther(Lottery<T> other) => tickets = [.. other.tickets];

    public float GetFullWeight()
    {
        var total = 0f;
        foreach (var ticket in tickets)
            total += ticket.GetModifiedWeightedChance(ChanceModifier);
        return total;
    }

    /// <summary>Draws an item, or the default value when there are no tickets.</summary>
    public T? PickRandomItem(bool remove = false)
    {
        var mark = GetNextRandomFloat() * GetFullWeight();
        var reached = 0f;
        for (var i = 0; i < tickets.Count; i++)
        {
            var ticket = tickets[i];
            reached += ticket.GetModifiedWeightedChance(ChanceModifier);
            if (mark > reached)
                continue;
            if (remove)
                tickets.RemoveAt(i);
            return ticket.Item;
        }
        return default;
    }

    protected virtual float GetNextRandomFloat() => SharedRandom.Value;

    private int IndexOf(T item) => tickets.FindIndex(ticket => EqualityComparer<T>.Default.Equals(ticket.Item, item));

    // A class, so that the list of tickets shares the code of every list of objects: a struct made for each item type
    // a list of its own, whose methods the first draw of each compiled on the game's thread, as a sound's on a board.
    private sealed record Ticket(T Item, float WeightedChance)
    {
        public float GetModifiedWeightedChance(ChanceModifierAction? modifier) =>
            modifier?.Invoke(Item, WeightedChance) ?? WeightedChance;
    }
}
