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

    /// <summary>
    /// The device's own: a gift owed here is given here, and another device's copy of the list, which that device gives
    /// itself, would give the same gift twice.
    /// </summary>
    public void MergeFromOther(LevelRushOwedGiftsState newest, LevelRushOwedGiftsState? last) { }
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
}

/// <summary>One event's gifts owed by its ended instances, written as an instance ends and taken off as each is given.</summary>
public sealed class LevelRushOwedGifts(IUserSettings userSettings, string featureType)
{
    private List<LevelRushOwedGift> Gifts
    {
        get
        {
            var state = userSettings.GetSettings<LevelRushOwedGiftsState>();
            return state.Gifts ??= [];
        }
    }

    /// <summary>This event's owed gifts, oldest first.</summary>
    public IReadOnlyList<LevelRushOwedGift> All =>
        [.. Gifts.Where(gift => string.Equals(gift.FeatureType, featureType, StringComparison.Ordinal))];

    /// <summary>
    /// Writes down the gifts that an ending instance reached and never claimed, in the save that ends it, so that a
    /// kill on either side of the end keeps them once.
    /// </summary>
    public void RecordUnclaimed(ActivatedFeatureInstanceData instance, IReadOnlyList<LevelRushReward> rewards)
    {
        if (instance.GetCustomInstanceData() is not LevelRushInstanceCustomData data)
            return;
        var added = 0;
        for (var index = data.LatestRewardClaimed + 1; index < rewards.Count; index++)
        {
            if (rewards[index].LevelIndex > data.Progress)
                break;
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
                }
            );
            added++;
        }
        if (added == 0)
            return;
        userSettings.SaveLocalSettings();
        Log.Info(featureType, () => $"Ended with {added} gift(s) reached and not given: owed at the next rest");
    }

    /// <summary>Takes a gift off, as it is given; saved with its items.</summary>
    public void Remove(LevelRushOwedGift given)
    {
        if (Gifts.RemoveAll(gift => Same(gift, given.Instance, given.RewardIndex)) > 0)
            userSettings.SaveLocalSettings();
    }

    private bool Same(LevelRushOwedGift gift, string instance, int rewardIndex) =>
        string.Equals(gift.FeatureType, featureType, StringComparison.Ordinal)
        && string.Equals(gift.Instance, instance, StringComparison.Ordinal)
        && gift.RewardIndex == rewardIndex;
}
