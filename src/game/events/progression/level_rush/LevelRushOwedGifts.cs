using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.UserSettings;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>
/// The gifts that ended level rushes and sprints had reached but not handed out: a game killed between the win that
/// reached a gift and the gift's claim leaves it owed, and the instance's end would take it away with its progress.
/// </summary>
[SettingsProvider("levelRushOwed", false)]
public sealed class LevelRushOwedGiftsState : IPersistableState<LevelRushOwedGiftsState>
{
    [JsonSerializable("og")]
    [System.ComponentModel.Description("Gifts that ended level rushes reached but never gave")]
    [Category("Misc")]
    [Visibility(VisibilityState.Advanced)]
    public List<LevelRushOwedGift> Gifts { get; set; } = [];

    /// <summary>The most ended instances whose settled gifts are kept.</summary>
    public const int MaxSettled = 20;

    /// <summary>
    /// The ended instances, newest last, each with the last of its gifts that an end on some device settled: every
    /// gift up to it was claimed there or written down as owed there. A device on which the merge then drops the
    /// instance owes only the gifts beyond it that its own wins reached, as the other device's claims of an ended
    /// instance come with no copy of it.
    /// </summary>
    [JsonSerializable("st")]
    public List<LevelRushSettledGifts> Settled { get; set; } = [];

    /// <summary>
    /// A gift owed is given on the device that names it, and every copy of the progress carries the named ones, so
    /// that the device that owes one finds it in the account's copy taken whole, after a switch to another player's
    /// progress and back. One named that came to the service's copy since the last synchronisation comes here too, and
    /// one that left it was given on its device and leaves here. One written before gifts named their device is given
    /// where it is found, and is not brought from another copy.
    /// </summary>
    public void MergeFromOther(LevelRushOwedGiftsState newest, LevelRushOwedGiftsState? last)
    {
        DeviceOwedRecords.Merge(Gifts ??= [], newest.Gifts, last?.Gifts, Same, Named);
        foreach (var settled in newest.Settled ?? [])
            if (settled is not null)
                Settle(settled.FeatureType, settled.Instance, settled.RewardIndex);
    }

    /// <summary>The last gift of the instance that an end settled, -1 for none.</summary>
    public int SettledUpTo(string featureType, string instance) =>
        (Settled ?? [])
            .Where(settled =>
                settled is not null
                && string.Equals(settled.FeatureType, featureType, StringComparison.Ordinal)
                && string.Equals(settled.Instance, instance, StringComparison.Ordinal)
            )
            .Select(settled => settled.RewardIndex)
            .DefaultIfEmpty(-1)
            .Max();

    /// <summary>Marks the instance's gifts up to the one given as settled; whether that changed the record.</summary>
    public bool Settle(string featureType, string instance, int rewardIndex)
    {
        Settled ??= [];
        Settled.RemoveAll(settled => settled is null);
        if (
            Settled.Find(settled =>
                string.Equals(settled.FeatureType, featureType, StringComparison.Ordinal)
                && string.Equals(settled.Instance, instance, StringComparison.Ordinal)
            ) is
            { } known
        )
        {
            if (known.RewardIndex >= rewardIndex)
                return false;
            known.RewardIndex = rewardIndex;
            return true;
        }
        Settled.Add(
            new()
            {
                FeatureType = featureType,
                Instance = instance,
                RewardIndex = rewardIndex,
            }
        );
        if (Settled.Count > MaxSettled)
            Settled.RemoveRange(0, Settled.Count - MaxSettled);
        return true;
    }

    private static bool Named(LevelRushOwedGift gift) => !string.IsNullOrEmpty(gift.Device);

    private static bool Same(LevelRushOwedGift gift, LevelRushOwedGift other) =>
        string.Equals(other.FeatureType, gift.FeatureType, StringComparison.Ordinal)
        && string.Equals(other.Instance, gift.Instance, StringComparison.Ordinal)
        && other.RewardIndex == gift.RewardIndex
        && string.Equals(other.Device, gift.Device, StringComparison.Ordinal);
}

/// <summary>An ended instance and the last of its gifts that an end settled.</summary>
public sealed class LevelRushSettledGifts
{
    [JsonSerializable("f")]
    public string FeatureType { get; set; } = "";

    [JsonSerializable("i")]
    public string Instance { get; set; } = "";

    [JsonSerializable("r")]
    public int RewardIndex { get; set; } = -1;
}

/// <summary>One reached gift of an ended instance, with what the gift would have shown.</summary>
public sealed class LevelRushOwedGift
{
    /// <summary>The event's feature type: level rush and the sprint keep theirs in one list.</summary>
    [JsonSerializable("f")]
    public string FeatureType { get; set; } = "";

    [JsonSerializable("i")]
    public string Instance { get; set; } = "";

    [JsonSerializable("r")]
    public int RewardIndex { get; set; }

    [JsonSerializable("d")]
    public bool CanDoubleUp { get; set; }

    [JsonSerializable("it")]
    public List<ItemAmount> Items { get; set; } = [];

    /// <summary>The device whose end of the instance wrote it down, and which gives it; empty in a record from before.</summary>
    [JsonSerializable("dv")]
    public string Device { get; set; } = "";
}

/// <summary>One event's gifts owed by its ended instances, written as an instance ends and taken off as each is given.</summary>
/// <param name="device">This device's stable id; without one every gift is this device's.</param>
public sealed class LevelRushOwedGifts(IUserSettings userSettings, string featureType, Func<string>? device = null)
{
    private LevelRushOwedGiftsState State => userSettings.GetSettings<LevelRushOwedGiftsState>();

    private List<LevelRushOwedGift> Gifts => State.Gifts ??= [];

    /// <summary>This event's gifts owed on this device, oldest first.</summary>
    public IReadOnlyList<LevelRushOwedGift> All =>
        [
            .. Gifts.Where(gift =>
                string.Equals(gift.FeatureType, featureType, StringComparison.Ordinal) && IsHere(gift)
            ),
        ];

    private string ThisDevice => device?.Invoke() ?? "";

    // A gift written before gifts named their device is this device's: it was made here or came with the progress.
    private bool IsHere(LevelRushOwedGift gift) =>
        string.IsNullOrEmpty(gift.Device) || ThisDevice.Length == 0 || gift.Device == ThisDevice;

    /// <summary>
    /// Writes down the gifts that an ending instance reached and never claimed, in the save that ends it, so that a
    /// kill on either side of the end keeps them once, and marks every gift reached as settled. Gifts that an end on
    /// another device settled already are its own, claimed or owed there.
    /// </summary>
    public void RecordUnclaimed(ActivatedFeatureInstanceData instance, IReadOnlyList<LevelRushReward> rewards)
    {
        if (instance.GetCustomInstanceData() is not LevelRushInstanceCustomData data)
            return;
        var added = 0;
        var settled = Math.Max(data.LatestRewardClaimed, State.SettledUpTo(featureType, instance.Id));
        var reached = settled;
        for (var index = settled + 1; index < rewards.Count; index++)
        {
            if (rewards[index].LevelIndex > data.Progress)
                break;
            reached = index;
            if (Gifts.Any(gift => Same(gift, instance.Id, index)))
                continue;
            Gifts.Add(
                new()
                {
                    FeatureType = featureType,
                    Instance = instance.Id,
                    RewardIndex = index,
                    CanDoubleUp = rewards[index].CanDoubleUp,
                    Items = [.. rewards[index].Items.Select(item => new ItemAmount(item.ItemId, item.Amount))],
                    Device = ThisDevice,
                }
            );
            added++;
        }
        var marked = reached >= 0 && State.Settle(featureType, instance.Id, reached);
        if (added == 0)
        {
            if (marked)
                userSettings.SaveLocalSettings();
            return;
        }
        userSettings.SaveLocalSettings();
        Log.Info(featureType, () => $"Ended with {added} gift(s) reached and not given: owed at the next rest");
    }

    /// <summary>Takes a gift off, as it is given; saved with its items.</summary>
    public void Remove(LevelRushOwedGift given)
    {
        if (Gifts.RemoveAll(gift => Same(gift, given.Instance, given.RewardIndex) && IsHere(gift)) == 0)
            return;
        userSettings.SaveLocalSettings();
    }

    private bool Same(LevelRushOwedGift gift, string instance, int rewardIndex) =>
        string.Equals(gift.FeatureType, featureType, StringComparison.Ordinal)
        && string.Equals(gift.Instance, instance, StringComparison.Ordinal)
        && gift.RewardIndex == rewardIndex;
}
