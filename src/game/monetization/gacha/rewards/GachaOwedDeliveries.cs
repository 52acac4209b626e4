using CorvaneModules.CorvanePrefs;
using CorvaneModules.GameItems;
using CorvaneModules.JSON;
using CorvaneModules.UserSettings;

namespace CorvaneModules.Gacha;

/// <summary>What the gacha owes the player on this device and has not yet handed out, kept across a kill.</summary>
public sealed class GachaOwedData
{
    [JsonSerializable("deliveries")]
    public List<GachaOwedDelivery> Deliveries { get; set; } = [];

    [JsonSerializable("pulls")]
    public List<GachaOwedPull> Pulls { get; set; } = [];

    [JsonSerializable("storeSource")]
    public GachaStorePullSource? StoreSource { get; set; }

    [JsonSerializable("reveals")]
    public List<GachaOwedReveal> Reveals { get; set; } = [];
}

/// <summary>A pull's contents or a claimed reward, recorded with the claim and removed with the hand-out.</summary>
public sealed class GachaOwedDelivery
{
    [JsonSerializable("id")]
    public string Id { get; set; } = "";

    /// <summary>The instance it was drawn or claimed in; empty when none ran.</summary>
    [JsonSerializable("instance")]
    public string InstanceId { get; set; } = "";

    [JsonSerializable("tag")]
    public string Tag { get; set; } = "";

    [JsonSerializable("items")]
    public List<GameItem> Items { get; set; } = [];

    /// <summary>
    /// The user whose progress it was won in, in a record of an earlier version that kept it; read and left alone: a
    /// debt is the device's, and goes to whoever plays when it is handed out.
    /// </summary>
    [JsonSerializable("account")]
    public string Account { get; set; } = "";

    /// <summary>
    /// A pull, or a delivery drawn away from the gacha's views: its showing is owed until its reveal has closed, at the
    /// garden's rest once it is handed out should a kill cut the reveal off, even by a later start. A set's or the
    /// collection's reward is shown where it was claimed, or not at all.
    /// </summary>
    [JsonSerializable("rest")]
    public bool ShowAtRest { get; set; }
}

/// <summary>
/// What a delivery handed out away from the gacha's views gave and the player has not yet seen: recorded in the frame
/// of the hand-out and forgotten once its reveal has closed, so that a kill in between shows it at a later rest
/// rather than never. Its items are in the collection and the inventory already; only the showing is owed.
/// </summary>
public sealed class GachaOwedReveal
{
    /// <summary>The delivery's id.</summary>
    [JsonSerializable("id")]
    public string Id { get; set; } = "";

    /// <summary>The instance whose collection its cards went to; they are shown in no other.</summary>
    [JsonSerializable("instance")]
    public string InstanceId { get; set; } = "";

    [JsonSerializable("items")]
    public List<GameItem> Items { get; set; } = [];

    /// <summary>The cards that the hand-out added to the collection, which the reveal shows as new.</summary>
    [JsonSerializable("added")]
    public List<string> Added { get; set; } = [];

    /// <summary>The cards that the hand-out turned into swap tokens, which the reveal shows as duplicates.</summary>
    [JsonSerializable("converted")]
    public List<string> Converted { get; set; } = [];

    /// <summary>The device it is owed on, for one kept in the player's progress; empty in the device's own record.</summary>
    [JsonSerializable("device")]
    public string Device { get; set; } = "";
}

/// <summary>A store pull paid for whose contents are not drawn yet, as when the game starts before its instance is ready.</summary>
public sealed class GachaOwedPull
{
    [JsonSerializable("id")]
    public string Id { get; set; } = "";

    [JsonSerializable("instance")]
    public string InstanceId { get; set; } = "";

    /// <summary>
    /// The user who paid for it, in a record of an earlier version that kept it; read and left alone: the pull is the
    /// device's, and goes to whoever plays when it is drawn.
    /// </summary>
    [JsonSerializable("account")]
    public string Account { get; set; } = "";
}

/// <summary>The instance that a store pull was bought in, with what it draws from, for a pull paid after it ended.</summary>
public sealed class GachaStorePullSource
{
    [JsonSerializable("instance")]
    public string InstanceId { get; set; } = "";

    [JsonSerializable("metaData")]
    public GachaSystemMetaData MetaData { get; set; } = new();
}

public interface IGachaOwedDeliveries
{
    IReadOnlyList<GachaOwedDelivery> Deliveries { get; }

    IReadOnlyList<GachaOwedPull> Pulls { get; }

    GachaStorePullSource? StoreSource { get; }

    /// <summary>Records a delivery; it reaches the disk with whatever else changed in this frame, the claim with it.</summary>
    GachaOwedDelivery Add(string instanceId, string tag, List<GameItem> items, bool showAtRest = false);

    /// <summary>Forgets a delivery once its items were handed out, in the same frame, so that the two are saved together.</summary>
    void Remove(GachaOwedDelivery delivery);

    /// <summary>What was handed out and is still to be shown, oldest first.</summary>
    IReadOnlyList<GachaOwedReveal> Reveals { get; }

    /// <summary>How many <see cref="Reveals"/> holds; asked at every idle pass, it makes no list unless one came back.</summary>
    int RevealsOwed { get; }

    /// <summary>Records a showing owed; called in the frame of the hand-out, before the delivery is forgotten.</summary>
    void AddReveal(GachaOwedReveal reveal);

    /// <summary>
    /// Forgets a showing once it was shown, or once nothing of it can be shown any more; on the disk at the frame's
    /// end, so that a kill just after the player saw the reveal close does not show it again at the next start.
    /// </summary>
    void RemoveReveal(GachaOwedReveal reveal);

    /// <summary>
    /// Keeps of a showing only what is still to be shown once its reveal has closed, as its pets' and outfits' views,
    /// on the disk at the frame's end; nothing left forgets it.
    /// </summary>
    void KeepUnshown(GachaOwedReveal reveal, List<GameItem> unshown);

    /// <param name="id">The pull's id, as the store purchase that paid for it names it; a new one when empty.</param>
    GachaOwedPull AddPull(string instanceId, string id = "");

    /// <summary>
    /// True for a debt of that id still owed, as a pull or as its drawn contents, or marked as handed out, whichever
    /// player's progress holds the mark.
    /// </summary>
    bool Holds(string id);

    void RemovePull(GachaOwedPull pull);

    /// <summary>
    /// Draws an owed pull: it is forgotten, and the delivery that <paramref name="draw"/> records in its place takes
    /// its id, so that the mark of that delivery's hand-out tells of the pull too. When the draw fails (returns false
    /// or throws) before it recorded that delivery, the pull is owed again, as it was; once recorded, the delivery
    /// stands for it.
    /// </summary>
    bool Draw(GachaOwedPull pull, Func<bool> draw);

    /// <summary>
    /// True for a debt whose items are already marked as handed out, on the device or in the player's progress, as one
    /// that came back with an older copy of this record: it is forgotten rather than given twice.
    /// </summary>
    bool WasHandedOut(string id);

    /// <summary>Keeps the instance that a store pull is bought in, before the store is asked.</summary>
    void KeepStoreSource(string instanceId, GachaSystemMetaData metaData);
}

/// <summary>
/// The gacha's debts on this device, in the preferences and not with the player's settings: another device's copy of
/// them would hand them out twice. Every change is written at once and reaches the disk with the frame's other changes.
/// </summary>
/// <param name="storage">Where the debts are kept; without one they last as long as the process.</param>
/// <param name="logger">Told of a record that cannot be read, which is then started anew rather than stopping the game.</param>
/// <param name="handedOut">
/// The marks of the debts handed out, on the device and in the player's progress: a record taken back to an older
/// copy still lists debts that were handed out since, and these marks tell them, whichever player's progress is on the
/// device now. Without them nothing is marked.
/// </param>
/// <param name="older">The stored record came from the save before the last one, which the last one replaced.</param>
/// <param name="progressReveals">
/// Where the showings owed are kept with the progress they were handed out to; without it they are the device's, as
/// they were in saves of earlier versions, which are still shown to whoever plays.
/// </param>
/// <param name="closed">
/// The marks of the reveals that the player saw close, outside the preferences: one that a save taken back still owes
/// is not shown again. Without them nothing is marked.
/// </param>
public sealed class GachaOwedDeliveries(
    ILocalStorageObject<GachaOwedData>? storage = null,
    IGachaSystemLogger? logger = null,
    IGachaHandedOut? handedOut = null,
    bool older = false,
    IGachaProgressReveals? progressReveals = null,
    IGachaRevealsClosed? closed = null
) : IGachaOwedDeliveries
{
    public const string StorageKey = "GachaSystemOwedDeliveries";

    /// <summary>
    /// The debts as the game keeps them: both copies in the preferences under the gacha's domain, and the marks of
    /// what was handed out on the device beside them and in the player's progress.
    /// </summary>
    /// <param name="device">The device's stable id, which the showings owed in the progress are kept under.</param>
    /// <param name="closedPath">The file of the marks of the reveals closed; none keeps them in memory.</param>
    public static GachaOwedDeliveries InPreferences(
        string domain,
        IGachaSystemLogger logger,
        IUserSettings userSettings,
        Func<string>? device = null,
        string? closedPath = null
    )
    {
        var copies = GachaOwedCopies.InPreferences(domain);
        var handedOut = new GachaHandedOutMarks(
            GachaDeviceHandedOut.InPreferences(domain, logger),
            new GachaHandedOut(userSettings)
        );
        return new(
            copies,
            logger,
            handedOut,
            copies.Older,
            new GachaProgressReveals(userSettings, device ?? (() => "")),
            new GachaRevealsClosed(closedPath, logger)
        );
    }

    private readonly GachaOwedData data = Load(storage, logger, older);

    // The id that the delivery being drawn for an owed pull takes.
    private string? drawing;

    private static GachaOwedData Load(
        ILocalStorageObject<GachaOwedData>? storage,
        IGachaSystemLogger? logger,
        bool older
    )
    {
        GachaOwedData loaded;
        try
        {
            loaded = storage?.Load() ?? new();
        }
        catch (Exception error)
            when (error is JsonException or InvalidCastException or FormatException or OverflowException)
        {
            logger?.Error(
                "The record of what the gacha still owes could not be read and starts anew: " + error.Message
            );
            return new();
        }
        loaded.Deliveries ??= [];
        loaded.Pulls ??= [];
        loaded.Reveals ??= [];
        var dropped = loaded.Deliveries.RemoveAll(delivery => delivery?.Items is null);
        dropped += loaded.Pulls.RemoveAll(pull => pull is null);
        dropped += loaded.Reveals.RemoveAll(reveal => reveal?.Items is null);
        foreach (var reveal in loaded.Reveals)
        {
            dropped += reveal.Items.RemoveAll(item => item is null);
            reveal.Added ??= [];
            reveal.Converted ??= [];
        }
        foreach (var delivery in loaded.Deliveries)
            dropped += delivery.Items.RemoveAll(item => item is null);
        if (dropped > 0)
            logger?.Error($"The record of what the gacha still owes held {dropped} unreadable entries, left out.");
        if (older)
            logger?.Info(
                "The record of what the gacha still owes comes from the save before the last one: what of it was "
                    + "handed out since is forgotten as it comes up."
            );
        return loaded;
    }

    public IReadOnlyList<GachaOwedDelivery> Deliveries => data.Deliveries;

    public IReadOnlyList<GachaOwedPull> Pulls => data.Pulls;

    public GachaStorePullSource? StoreSource => data.StoreSource;

    /// <summary>
    /// The device's own, from saves of earlier versions, then those of the progress owed on this device. One that the
    /// player saw close and that came back with a save taken back keeps only what was still to be shown after it.
    /// </summary>
    public IReadOnlyList<GachaOwedReveal> Reveals
    {
        get
        {
            if (closed is not null)
                foreach (
                    var back in AllReveals().Where(reveal => closed.Contains(reveal.Id) && ShowsCards(reveal)).ToList()
                )
                {
                    logger?.Info("A gacha reveal that was closed came back with an older save; it is not shown again.");
                    // What followed the reveal: the pets' and outfits' views, which it may not have reached.
                    List<GameItem> after = [.. back.Items.Where(item => !IsCardOrInventory(item))];
                    if (after.Count == 0)
                        Forget(back);
                    else
                        Keep(back, after);
                }
            return AllReveals();
        }
    }

    public int RevealsOwed =>
        cameBack is not null && (data.Reveals.Exists(cameBack) || progressReveals?.Count(cameBack) > 0)
            ? Reveals.Count
            : data.Reveals.Count + (progressReveals?.Count() ?? 0);

    // A showing closed that came back with an older save, which Reveals settles as it is read.
    private readonly Predicate<GachaOwedReveal>? cameBack = closed is { } marks
        ? reveal => marks.Contains(reveal.Id) && ShowsCards(reveal)
        : null;

    private List<GachaOwedReveal> AllReveals() =>
        progressReveals is null ? data.Reveals : [.. data.Reveals, .. progressReveals.Reveals];

    private static bool ShowsCards(GachaOwedReveal reveal) =>
        reveal.Added.Count + reveal.Converted.Count > 0 || reveal.Items.Exists(IsCardOrInventory);

    private static bool IsCardOrInventory(GameItem item) =>
        item.ItemType == GameItem.InventoryType
        || item.ItemType == GachaSystemGameItemTypeEnum.GachaCard.ToDescriptionString();

    public GachaOwedDelivery Add(string instanceId, string tag, List<GameItem> items, bool showAtRest = false)
    {
        var delivery = new GachaOwedDelivery
        {
            Id = drawing ?? Guid.NewGuid().ToString("N"),
            InstanceId = instanceId,
            Tag = tag,
            Items = items,
            ShowAtRest = showAtRest,
        };
        drawing = null;
        data.Deliveries.Add(delivery);
        Save();
        return delivery;
    }

    /// <summary>Marks it handed out, on the device and in the player's progress, in the same frame as it is forgotten here.</summary>
    public void Remove(GachaOwedDelivery delivery)
    {
        if (!data.Deliveries.Remove(delivery))
            return;
        handedOut?.Add(delivery.Id);
        Save();
    }

    /// <summary>With the progress that it was handed out to, where there is one.</summary>
    public void AddReveal(GachaOwedReveal reveal)
    {
        if (progressReveals is not null)
        {
            progressReveals.Add(reveal);
            return;
        }
        data.Reveals.Add(reveal);
        Save();
    }

    /// <summary>Marks it closed as well, outside the preferences, before the save that forgets it.</summary>
    public void RemoveReveal(GachaOwedReveal reveal)
    {
        if (!Holds(reveal))
            return;
        closed?.Add(reveal.Id);
        Forget(reveal);
        // Not within the second that earned progress may wait for the last write: the player has seen it close.
        if (storage is not null)
            CorvanePlayerPrefs.SaveNowAtFrameEnd();
    }

    /// <summary>The reveal has closed: marked so, as <see cref="RemoveReveal"/> does.</summary>
    public void KeepUnshown(GachaOwedReveal reveal, List<GameItem> unshown)
    {
        if (unshown.Count == 0)
        {
            RemoveReveal(reveal);
            return;
        }
        if (!Holds(reveal))
            return;
        closed?.Add(reveal.Id);
        Keep(reveal, unshown);
        if (storage is not null)
            CorvanePlayerPrefs.SaveNowAtFrameEnd();
    }

    private bool Holds(GachaOwedReveal reveal) =>
        data.Reveals.Contains(reveal) || progressReveals?.Holds(reveal) == true;

    private void Forget(GachaOwedReveal reveal)
    {
        if (data.Reveals.Remove(reveal))
            Save();
        else
            progressReveals?.Remove(reveal);
    }

    private void Keep(GachaOwedReveal reveal, List<GameItem> unshown)
    {
        (reveal.Items, reveal.Added, reveal.Converted) = (unshown, [], []);
        if (data.Reveals.Contains(reveal))
            Save();
        else
            progressReveals?.Save();
    }

    public GachaOwedPull AddPull(string instanceId, string id = "")
    {
        var pull = new GachaOwedPull
        {
            Id = id.Length > 0 ? id : Guid.NewGuid().ToString("N"),
            InstanceId = instanceId,
        };
        data.Pulls.Add(pull);
        Save();
        return pull;
    }

    public void RemovePull(GachaOwedPull pull)
    {
        if (data.Pulls.Remove(pull))
            Save();
    }

    public bool Draw(GachaOwedPull pull, Func<bool> draw)
    {
        RemovePull(pull);
        drawing = pull.Id;
        var drawn = false;
        try
        {
            drawn = draw();
        }
        finally
        {
            // A delivery took the pull's id: owing the pull again beside it would give its contents twice.
            var recorded = drawing is null;
            drawing = null;
            if (!drawn && !recorded)
            {
                data.Pulls.Add(pull);
                Save();
            }
        }
        return drawn;
    }

    public bool WasHandedOut(string id) => handedOut?.Contains(id) == true;

    public bool Holds(string id) =>
        id.Length > 0
        && (
            data.Deliveries.Exists(delivery => delivery.Id == id)
            || data.Pulls.Exists(pull => pull.Id == id)
            || WasHandedOut(id)
        );

    public void KeepStoreSource(string instanceId, GachaSystemMetaData metaData)
    {
        if (data.StoreSource?.InstanceId == instanceId && ReferenceEquals(data.StoreSource.MetaData, metaData))
            return;
        data.StoreSource = new GachaStorePullSource { InstanceId = instanceId, MetaData = metaData };
        Save();
    }

    private void Save()
    {
        if (storage is null)
            return;
        storage.Save(data);
        CorvanePlayerPrefs.SaveSoon();
    }
}

/// <summary>An instance that has ended, as its store pull's record kept it: its packs, and no collection any more.</summary>
public sealed class EndedGachaInstance(GachaStorePullSource source) : IGachaSystemFeatureDataProvider
{
    public GachaSystemMetaData? MetaData => source.MetaData;

    public GachaSystemInstanceCustomData? GetInstanceCustomData() => null;

    public GachaSystemTypeCustomData? GetTypeCustomData() => null;

    public bool IsActive => false;

    public string FeatureType => GachaSystemFeatureHandler.Type;

    public bool IsFunctional => false;

    public string FeatureInstanceId => source.InstanceId;

    public bool AreAllSetsComplete() => false;

    public bool IsInstanceStored(string instanceId) => false;

    public int ServerTime => 0;

    public bool GuaranteeUniqueCardPerCoinGachaPull { get; set; }
}
