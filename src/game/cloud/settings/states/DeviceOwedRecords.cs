namespace CorvaneModules.UserSettings;

/// <summary>
/// Records of the player's progress that each name the device they are owed on, which every copy of the progress
/// carries: one that came to the service's copy since the last synchronisation comes here too, and one that left it
/// was handed out on its device and leaves here.
/// </summary>
public static class DeviceOwedRecords
{
    /// <param name="records">This copy's records, changed in place.</param>
    /// <param name="newest">The service's copy now.</param>
    /// <param name="last">The service's copy at the last synchronisation; null for none.</param>
    /// <param name="same">Whether two records are one.</param>
    /// <param name="carried">Whether a record goes between copies at all; one that does not comes and goes only here.</param>
    public static void Merge<T>(
        List<T> records,
        List<T>? newest,
        List<T>? last,
        Func<T, T, bool> same,
        Func<T, bool> carried
    )
        where T : class
    {
        var before = last ?? [];
        var now = newest ?? [];
        bool In(List<T> list, T record) => list.Exists(other => other is not null && same(other, record));
        records.RemoveAll(record => record is null || (carried(record) && In(before, record) && !In(now, record)));
        foreach (var record in now)
            if (record is not null && carried(record) && !In(before, record) && !In(records, record))
                records.Add(record);
    }
}
