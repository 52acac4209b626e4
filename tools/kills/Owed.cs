using CorvaneModules.CorvanePrefs;
using CorvaneModules.EndgameTournament;
using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.Gacha;
using CorvaneModules.JSON;
using CorvaneModules.PuzzleGames.LevelRush;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.UserSettings;

namespace Orvelind.Tools.Kills;

/// <summary>
/// What the device keeps beside the player's settings as still to hand out, read from the live preferences as they
/// would be written now: the gacha's and the level rush's debts, and the endgame tournament's weeks whose reward waits for
/// the player.
/// </summary>
public static class Owed
{
    /// <summary>
    /// The endgame tournament's instances that the player joined and has not claimed the reward of, still active: a
    /// week whose time is up stays so until the player next opens the tournament, whose end asks the service again
    /// and gives the reward then. A result the service presented for one of them is owed still, not lost.
    /// </summary>
    public static IReadOnlySet<string> EndgameWeeksDue() =>
        (FeatureManager.Instance?.GetAllActivatedFeaturesUnfiltered() ?? [])
            .Where(instance =>
                instance.FeatureData.Type == EndgameTournamentFeatureHandler.Type
                && instance.GetCustomInstanceData()
                    is EndgameTournamentInstanceCustomData { HasClaimedTournamentReward: false } data
                && !string.IsNullOrEmpty(data.JoinedInstanceId)
            )
            .Select(instance => instance.Id)
            .ToHashSet(StringComparer.Ordinal);

    /// <summary>The ids of what the gacha owes: pulls paid and not drawn, and drawn contents or claims not handed out.</summary>
    public static IReadOnlySet<string> GachaDebts() =>
        Read() is { } owed
            ? (owed.Deliveries ?? [])
                .Where(delivery => delivery is not null)
                .Select(delivery => "gacha delivery " + delivery.Id)
                .Concat((owed.Pulls ?? []).Where(pull => pull is not null).Select(pull => "gacha pull " + pull.Id))
                .ToHashSet(StringComparer.Ordinal)
            : new HashSet<string>();

    /// <summary>
    /// Whether a store pull that waits for its settlement is one that the gacha holds already, owed or handed out: a
    /// purchase killed before it was settled is answered again at the next start, and the gacha, which took the pull
    /// under the purchase's attempt as it first came, draws nothing for it then.
    /// </summary>
    public static bool StorePullHeld()
    {
        List<PendingIapPurchase> pending;
        try
        {
            pending = LocalStorageJSONObject
                .Signed<PendingIapPurchases>(PersistedPendingIapPurchases.Domain, PersistedPendingIapPurchases.Key)
                .Load()
                .IapPurchases;
        }
        catch (Exception unread) when (unread is JsonException or InvalidCastException or FormatException)
        {
            return false;
        }
        var device = GachaDeviceHandedOut.InPreferences(GachaSystemBuilder.Domain);
        var progress = UserSettingsManager.Instance?.GetSettings<GachaHandedOutState>().HandedOut ?? [];
        return StorePullHeld(pending, GachaDebts(), id => device.Contains(id) || progress.Contains(id));
    }

    /// <summary>The same, of the purchases waiting, the gacha's debts and its marks of what it handed out.</summary>
    public static bool StorePullHeld(
        IEnumerable<PendingIapPurchase> pending,
        IReadOnlySet<string> debts,
        Func<string, bool> handedOut
    ) =>
        pending
            .Where(record =>
                record.AttemptId.Length > 0
                && (record.GameItems ?? []).Exists(item =>
                    item.ItemType == GachaSystemGameItemTypeEnum.IAPGacha.ToDescriptionString()
                )
            )
            .Select(record => GachaSystemTransactionController.PaidPullPrefix + record.AttemptId)
            .Any(id => debts.Contains("gacha pull " + id) || debts.Contains("gacha delivery " + id) || handedOut(id));

    /// <summary>Whether an entry of a settled start's ledger is a debt of the device's, rather than a store purchase.</summary>
    public static bool IsDebt(string entry) =>
        entry.StartsWith("gacha ", StringComparison.Ordinal) || entry.Contains(GiftOf, StringComparison.Ordinal);

    private const string GiftOf = " gift owed ";

    /// <summary>
    /// The level rush's and the sprint's gifts that the device owes: those that a running instance's wins reached and
    /// no claim took, and those that ended instances left to the record of owed gifts. The garden's rest gives both.
    /// </summary>
    public static IReadOnlySet<string> LevelRushDebts() =>
        FeatureManager.Instance is { } features
            ? LevelRushDebts(
                features.GetAllActivatedFeaturesUnfiltered(),
                features.FindHandler,
                UserSettingsManager.Instance?.GetSettings<LevelRushOwedGiftsState>()
            )
            : new HashSet<string>();

    /// <summary>The same, of the instances that the handlers of their types know, and of a record of owed gifts.</summary>
    public static IReadOnlySet<string> LevelRushDebts(
        IEnumerable<ActivatedFeatureInstanceData> instances,
        Func<string, IFeatureTypeHandler?> handlers,
        LevelRushOwedGiftsState? record
    )
    {
        var owed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var instance in instances)
            if (
                handlers(instance.FeatureData.Type) is ILevelRushCommonFeatureHandler handler
                && instance.GetCustomInstanceData() is LevelRushInstanceCustomData data
            )
            {
                var rewards = handler.GetRewardsOf(instance);
                for (var index = data.LatestRewardClaimed + 1; index < rewards.Count; index++)
                    if (rewards[index].LevelIndex <= data.Progress)
                        owed.Add($"{instance.FeatureData.Type}{GiftOf}{index + 1} of {instance.Id}");
            }
        foreach (var gift in record?.Gifts ?? [])
            owed.Add($"{gift.FeatureType}{GiftOf}{gift.RewardIndex + 1} of {gift.Instance}");
        return owed;
    }

    /// <summary>What each delivery that the gacha still owes gives, as <see cref="Marks.Items"/> writes it.</summary>
    public static List<string> GachaDebtItems() =>
        [
            .. (Read()?.Deliveries ?? [])
                .Where(delivery => delivery?.Items is not null)
                .Select(delivery =>
                    Marks.Items(
                        delivery
                            .Items.Where(item => item is not null)
                            .Select(item => ((string?)item.ItemType, item.ItemId ?? "", (long)item.Amount))
                    )
                ),
        ];

    /// <summary>
    /// Read as the game reads it: the first copy that can be read of the two that every save writes. Neither is taken
    /// as the save before's here, as that would use up the store's note of it, which the game's next start reads.
    /// </summary>
    private static GachaOwedData? Read()
    {
        try
        {
            return new GachaOwedCopies(
                (
                    LocalStorageJSONObject.Signed<GachaOwedData>(
                        GachaSystemBuilder.Domain,
                        GachaOwedDeliveries.StorageKey
                    ),
                    false
                ),
                (
                    LocalStorageJSONObject.Signed<GachaOwedData>(GachaSystemBuilder.Domain, GachaOwedCopies.TwinKey),
                    false
                )
            ).Load();
        }
        catch (Exception unread)
            when (unread
                    is JsonException
                        or InvalidOperationException
                        or FormatException
                        or InvalidCastException
                        or OverflowException
            )
        {
            return null;
        }
    }
}
