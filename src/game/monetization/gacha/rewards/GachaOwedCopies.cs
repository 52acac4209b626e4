using CorvaneModules.CorvanePrefs;
using CorvaneModules.JSON;

namespace CorvaneModules.Gacha;

/// <summary>
/// The gacha's debts under two names of the preferences, written together in every save. A damaged entry of the
/// newest save is otherwise taken from the save before, which lacks what the newest came to owe, as a store pull
/// drawn in the write that settled its purchase: its twin of the same save is read instead. Only when both are
/// damaged do the debts come from the save before, where the marks of the debts handed out since, kept in the
/// player's progress, keep them from being given twice.
/// </summary>
public sealed class GachaOwedCopies : ILocalStorageObject<GachaOwedData>
{
    public const string TwinKey = GachaOwedDeliveries.StorageKey + "Twin";

    private readonly List<(ILocalStorageObject<GachaOwedData> Copy, bool Older)> copies;

    /// <param name="copies">Each copy, with whether the load took it from the save before the newest.</param>
    public GachaOwedCopies(params (ILocalStorageObject<GachaOwedData> Copy, bool Older)[] copies) =>
        this.copies = [.. copies];

    /// <summary>Both copies in the preferences, under the gacha's domain, as the game keeps them.</summary>
    public static GachaOwedCopies InPreferences(string domain) =>
        new(
            (
                LocalStorageJSONObject.Signed<GachaOwedData>(domain, GachaOwedDeliveries.StorageKey),
                CorvanePlayerPrefs.TakeOlderValue(domain + GachaOwedDeliveries.StorageKey)
            ),
            (
                LocalStorageJSONObject.Signed<GachaOwedData>(domain, TwinKey),
                CorvanePlayerPrefs.TakeOlderValue(domain + TwinKey)
            )
        );

    /// <summary>No copy of the newest save could be read: the debts are those of the save before.</summary>
    public bool Older
    {
        get
        {
            var stored = copies.Where(copy => copy.Copy.Exists()).ToList();
            return stored.Count > 0 && stored.All(copy => copy.Older);
        }
    }

    public void Save(GachaOwedData? data)
    {
        foreach (var (copy, _) in copies)
            copy.Save(data);
    }

    public bool Exists() => copies.Exists(copy => copy.Copy.Exists());

    /// <summary>
    /// A copy of the newest save, else one of the save before; one that cannot be read gives way to the other. A save
    /// of an earlier version holds the first alone.
    /// </summary>
    /// <exception cref="JsonException">No copy can be read; the first one's fault.</exception>
    public GachaOwedData Load()
    {
        Exception? fault = null;
        foreach (var (copy, _) in copies.Where(copy => copy.Copy.Exists()).OrderBy(copy => copy.Older))
        {
            try
            {
                return copy.Load();
            }
            catch (Exception error)
                when (error is JsonException or InvalidCastException or FormatException or OverflowException)
            {
                fault ??= error;
            }
        }
        return fault is null ? new() : throw fault;
    }

    public void Delete()
    {
        foreach (var (copy, _) in copies)
            copy.Delete();
    }
}
