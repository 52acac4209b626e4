namespace CorvaneModules.Tokens;

/// <summary>
/// What a won level pays by the number of the winning attempt, as the events that hand out tokens for levels configure
/// it: one list of rows for regular levels and one for hard ones, each row an attempt and its amount.
/// </summary>
public static class AttemptTable
{
    /// <summary>
    /// The rows in list order, attempt to amount. A row left empty is passed over; a repeated attempt keeps its first
    /// row and is handed to <paramref name="repeated"/>.
    /// </summary>
    public static SortedDictionary<int, int> Build<TRow>(
        IEnumerable<TRow?>? rows,
        Func<TRow, int> attempt,
        Func<TRow, int> amount,
        Action<int>? repeated = null
    )
        where TRow : class
    {
        var table = new SortedDictionary<int, int>();
        foreach (var row in rows ?? [])
            if (row is not null && !table.TryAdd(attempt(row), amount(row)))
                repeated?.Invoke(attempt(row));
        return table;
    }

    /// <summary>
    /// The attempt's amount; an attempt that no row names (beyond the last row, 0, a gap) gets the row of the largest
    /// attempt, and an empty table gives 0, so that a level's end never fails on it.
    /// </summary>
    public static int Lookup(SortedDictionary<int, int> table, int attemptCount)
    {
        if (table.Count == 0)
            return 0;
        return table.TryGetValue(attemptCount, out var amount) ? amount : table[table.Keys.Last()];
    }
}
