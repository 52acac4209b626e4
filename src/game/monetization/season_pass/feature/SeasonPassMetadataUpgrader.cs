/*
 * Changes a season's metadata table in place, one version step per call, and returns the same
 * table. A later version is reached by asking for one step after another, such as 2 to 3, then 3
 * to 4. The order matters, because the step from 5 to 6 renames the block that the step from 2 to
 * 3 writes.
 */
using CorvaneModules.SeasonPass;

namespace Moravel.SeasonPass;

/// <summary>Brings a season's metadata table forward one version at a time, up to version 7.</summary>
public sealed class SeasonPassMetadataUpgrader : ISeasonPassMetadataUpgrader
{
    /// <summary>
    /// Only the listed single steps match: (2, 3) is handled, while (2, 4), (3, 3) and (7, 8)
    /// throw. The first two steps hand the table back untouched.
    /// </summary>
    public Hashtable UpgradeMetadata(Hashtable table, int fromVersion, int toVersion) =>
        (fromVersion, toVersion) switch
        {
            (0, 1) or (1, 2) => table,
            (2, 3) => UpgradeMetaDataFromVersion2To3(table),
            (3, 4) => UpgradeMetaDataFromVersion3To4(table),
            (4, 5) => UpgradeMetaDataFromVersion4To5(table),
            (5, 6) => UpgradeMetaDataFromVersion5To6(table),
            (6, 7) => UpgradeMetaDataFromVersion6To7(table),
            _ => throw new NotSupportedException(
                $"Season pass metadata has no step from version {fromVersion} to {toVersion}."
            ),
        };

    private static Hashtable UpgradeMetaDataFromVersion2To3(Hashtable table)
    {
        // Assigning through the indexer replaces a block already under this key, where Add would
        // throw.
        table["aboutToEnd"] = new Hashtable
        {
            ["minimumStage"] = 6,
            ["maximumTimes"] = 4,
            ["daysBeforeEndToStartShowingView"] = 5,
            ["minimumHoursGap"] = 16,
        };
        return table;
    }

    private static Hashtable UpgradeMetaDataFromVersion3To4(Hashtable table)
    {
        table["rewardPromotion"] = new Hashtable { ["promotedRewardIdentifier"] = "pug_dog" };
        var rewards =
            table["rewards"] as IList
            ?? throw new InvalidOperationException("Season pass metadata of version 3 has no \"rewards\" list.");
        // Positions count from 0, so on a track numbered from 1 these are stages 21 and 6. The
        // list therefore needs at least 21 entries, or the step throws.
        SetSpotlightDisplayModeForRewardIndex(rewards, 20, SeasonPassSpotlightDisplayMode.Small);
        SetSpotlightDisplayModeForRewardIndex(rewards, 5, SeasonPassSpotlightDisplayMode.Large);
        return table;
    }

    private static Hashtable UpgradeMetaDataFromVersion4To5(Hashtable table)
    {
        table["extraStagesPurchase"] = new Hashtable
        {
            ["extraStagesIAPIdentifier"] = "season_pass_tier_12",
            ["offerFromStage"] = 0,
            ["offerUntilStage"] = 15,
            ["extraStagesAmount"] = 10,
        };
        return table;
    }

    private static Hashtable UpgradeMetaDataFromVersion5To6(Hashtable table)
    {
        // The block is put under its new name before the old key is cleared; the other way round
        // it would be lost. The old key stays in the table with a null value, and a table without
        // the block gets a null reminder.
        table["aboutToEndReminder"] = table["aboutToEnd"];
        table["aboutToEnd"] = null;
        table["targetedStagesReminder"] = new Hashtable
        {
            ["targetStagesToShowReminder"] = new ArrayList { 5, 10, 15 },
        };
        return table;
    }

    private static Hashtable UpgradeMetaDataFromVersion6To7(Hashtable table)
    {
        table["mainViewContext"] = new Hashtable
        {
            ["showMainViewOnAppLaunchUnclaimedRewards"] = false,
            ["showMainViewOnAppLaunchNonPurchaser"] = false,
        };
        return table;
    }

    private static void SetSpotlightDisplayModeForRewardIndex(
        IList rewards,
        int position,
        SeasonPassSpotlightDisplayMode mode
    )
    {
        if (position >= rewards.Count)
            throw new InvalidOperationException(
                $"Season pass metadata of version 3 has {rewards.Count} rewards; the spotlight needs entry {position}."
            );
        // Also rejects a null entry and an empty premium list. Only the first premium reward of
        // the entry is given the mode.
        if (
            rewards[position] is not Hashtable entry
            || entry["premiumReward"] is not IList { Count: > 0 } premium
            || premium[0] is not Hashtable first
        )
            throw new InvalidOperationException(
                $"Season pass reward entry {position} has no premium reward to put in the spotlight."
            );
        // Stored as the enum's number, and written into the nested table itself, so the caller's
        // rewards list shows it without being reassigned.
        first["spotlightDisplayMode"] = (int)mode;
    }
}
