using System.Globalization;
using System.Text;

namespace Orvelind.Tools.Bench;

/// <summary>
/// A season of thirty stages for a player past level 16, as the calendar's seasons are long, with its main view opened
/// by itself once, at a rest after a won level, and closed, so that its columns are pooled; the rest's other views are
/// closed as a player would, and the map button shows.
/// </summary>
internal static class SeasonPassBenchSeason
{
    public const int Stages = 30;

    public const string MapButton = "SeasonPassMapButton";

    public static string ToTheGarden =>
        $"""
            service unschedule --events
            service schedule season-pass --id bench-season --start -1h --end +20d --min-duration 0 --meta-version 7 --meta {Metadata()}
            wait Skip
            tap Skip
            wait Play
            console GotoLevel 17
            wait 1
            play-story Win levels to earn season points
            tap Win levels to earn season points
            wait Stage 1 is a gift
            tap Stage 1 is a gift
            gone Stage 1 is a gift
            wait 1
            tap Header/Close
            gone Get the Pass
            rest-out
            wait {MapButton}
            """;

    /// <summary>Every kind of cell: one to three items, chests of every tier, prizes and the preview card.</summary>
    private static string Metadata()
    {
        var stages = new StringBuilder();
        for (var position = 0; position < Stages; position++)
        {
            var points = position * 100;
            var free =
                position % 5 == 4
                    ? Items(("Coin", 200), ("BoosterRocket", 1), ("BoosterBomb", 1), ("UnlimitedLives", 1800))
                : position % 3 == 1 ? Items(("Coin", 100 + 10 * position), ("BoosterRocket", 1))
                : Items(("Coin", 100 + 10 * position));
            var premium = position switch
            {
                0 => Special("seasonPassRewardsPreview", 0),
                7 => Special("Hedgehog", 4),
                14 => Special("Wardrobe.Wren.Festival", 3),
                _ when position % 4 == 3 => Items(("Coin", 500), ("BoosterMagic", 2), ("DoubleStars", 1800)),
                _ => Items(("Coin", 300 + 20 * position)),
            };
            var chest = position % 5 == 4 ? 1 + position / 5 % 4 : 0;
            if (stages.Length > 0)
                stages.Append(',');
            stages.Append(
                CultureInfo.InvariantCulture,
                $$"""{"stage":{{position + 1}},"stageBadge":{{Math.Min(3, position / 8)}},"points":{{points}},"freeReward":[{{free}}],"freeRewardChest":{{chest}},"premiumReward":[{{premium}}],"premiumRewardChest":0}"""
            );
        }
        return $$"""{"seasonId":"bench-season","seasonName":"Springtide","iap":{"iapIdentifier":"season_pass"},"extraStagesPurchase":{"extraStagesIAPIdentifier":"season_pass_extra_stages","offerFromStage":0,"offerUntilStage":15,"extraStagesAmount":10},"aboutToEndReminder":{"minimumStage":5,"maximumTimes":4,"daysBeforeEndToStartShowingView":5,"minimumHoursGap":16},"targetedStagesReminder":{"targetStagesToShowReminder":[5,10,15]},"rewardPromotion":{"promotedRewardIdentifier":"Wardrobe.Wren.Festival"},"mainViewContext":{"showMainViewOnAppLaunchUnclaimedRewards":false,"showMainViewOnAppLaunchNonPurchaser":false},"rewards":[{{stages}}]}""";
    }

    private static string Items(params (string Id, int Amount)[] items) =>
        string.Join(
            ',',
            items.Select(item =>
                string.Create(
                    CultureInfo.InvariantCulture,
                    $$"""{"itemId":"{{item.Id}}","specialItemId":"","amount":{{item.Amount}},"spotlightDisplayMode":0}"""
                )
            )
        );

    private static string Special(string id, int spotlight) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $$"""{"itemId":"","specialItemId":"{{id}}","amount":1,"spotlightDisplayMode":{{spotlight}}}"""
        );
}
