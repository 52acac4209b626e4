using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Bench;

/// <summary>
/// The slowest frames, one in a hundred, of a lucky tree's pull of five cards flying home into their sets' panels and
/// the swap machine's bar, drawn in a window on the software rasteriser that a machine without a GPU lends it (best of
/// three pulls).
/// </summary>
public sealed class GachaRevealFrameBenchmark : IBenchmark
{
    private const int Rounds = 3;

    /// <summary>
    /// A small lucky tree whose lucky machine deals packs of five, with tokens for every round: two sets of nine, which
    /// the three pulls' fifteen cards cannot complete, as a complete collection takes the machines away.
    /// </summary>
    private const string LuckyTree = """
        service schedule gacha-system --id bench-reveal --start -1h --end +20d --min-duration 0 --meta-version 1 --meta {"packList":{"packs":[{"name":"Three","cards":[{"weightCommon":70,"weightRare":25,"weightSuperRare":5},{"weightCommon":70,"weightRare":25,"weightSuperRare":5},{"weightCommon":70,"weightRare":25,"weightSuperRare":5}],"inventoryItems":{"consumables":[],"specialRewards":[]}},{"name":"Five","cards":[{"weightCommon":70,"weightRare":25,"weightSuperRare":5},{"weightCommon":70,"weightRare":25,"weightSuperRare":5},{"weightCommon":70,"weightRare":25,"weightSuperRare":5},{"weightCommon":70,"weightRare":25,"weightSuperRare":5},{"weightCommon":70,"weightRare":25,"weightSuperRare":5}],"inventoryItems":{"consumables":[],"specialRewards":[]}}],"packExceptions":[]},"duplicates":{"contributionCommon":5,"contributionRare":15,"contributionSuperRare":40},"startingCurrency":{"grantToAllPlayers":false,"startGachaTokens":200,"startDuplicateTokens":0},"machineList":{"machines":[{"currency":4,"amount":10,"contentType":1,"cooldown":"","iapId":"","contents":["Five"]},{"currency":1,"amount":100,"contentType":1,"cooldown":"","iapId":"","contents":["Three"]},{"currency":2,"amount":1500,"contentType":1,"cooldown":"4h","iapId":"","contents":["Three"]},{"currency":3,"amount":0,"contentType":1,"cooldown":"","iapId":"gacha_pull","contents":["Five"]}]},"setList":{"sets":[{"name":"Blossoms","imageUrl":"","imageChest":"","frameType":1,"cards":[{"displayId":"Tulip","id":"card_blossoms_tulip","rarity":1},{"displayId":"Daisy","id":"card_blossoms_daisy","rarity":1},{"displayId":"Poppy","id":"card_blossoms_poppy","rarity":1},{"displayId":"Iris","id":"card_blossoms_iris","rarity":1},{"displayId":"Bluebell","id":"card_blossoms_bluebell","rarity":1},{"displayId":"Marigold","id":"card_blossoms_marigold","rarity":1},{"displayId":"Peony","id":"card_blossoms_peony","rarity":2},{"displayId":"Foxglove","id":"card_blossoms_foxglove","rarity":2},{"displayId":"Moonflower","id":"card_blossoms_moonflower","rarity":3}],"rewards":{"consumables":[{"Type":"Coin","Amount":300},{"Type":"BoosterRocket","Amount":1}],"specialRewards":[]}},{"name":"Critters","imageUrl":"","imageChest":"","frameType":2,"cards":[{"displayId":"Snail","id":"card_critters_snail","rarity":1},{"displayId":"Ladybird","id":"card_critters_ladybird","rarity":1},{"displayId":"Earthworm","id":"card_critters_earthworm","rarity":1},{"displayId":"Sparrow","id":"card_critters_sparrow","rarity":1},{"displayId":"Bumblebee","id":"card_critters_bumblebee","rarity":1},{"displayId":"Robin","id":"card_critters_robin","rarity":1},{"displayId":"Frog","id":"card_critters_frog","rarity":2},{"displayId":"Hedgehog","id":"card_critters_hedgehog","rarity":2},{"displayId":"Glowmoth","id":"card_critters_glowmoth","rarity":3}],"rewards":{"consumables":[{"Type":"Coin","Amount":400}],"specialRewards":[]}}],"completionReward":{"consumables":[{"Type":"Coin","Amount":2000}],"specialRewards":["Wardrobe.Barnaby.Starry"]},"completionRewardName":"Barnaby\u0027s\u0020Starry\u0020Cloak","completionRewardChest":"4","completionRewardUrl":"","promotedRewardId":"Wardrobe.Barnaby.Starry"}}
        service publish GachaSystemConfig.LevelRequiredToUnlock=1
        wait Skip
        tap Skip
        wait Play
        console GotoLevel 30
        wait 2
        rest-out
        tap GachaSystemMapButton
        wait Lucky Pull
        wait 2
        """;

    /// <summary>
    /// The lucky tree on the default schedule at its busiest hour, opened from the garden of a player at level 30 with
    /// every other event running beside it, their news read: a lucky tree of the schedule's that runs then gives way
    /// to this one, as only one runs at a time.
    /// </summary>
    public static string ToTheHome(IEnumerable<BusiestHour.Feature> running) =>
        string.Concat(
            running
                .Where(feature => feature.Type == "gacha-system")
                .Select(feature => $"service unschedule {feature.Id}\n")
        ) + LuckyTree;

    /// <summary>A pull dealt and every card turned, the next tap sending them home.</summary>
    private const string ToTheFlight = """
        tap Machine1/Button
        wait Tap a card to turn it
        wait 1
        tap Tap a card to turn it
        wait Tap to collect
        wait 1
        """;

    public string Name => "gacha_reveal_frame_ms_p99";

    public bool NeedsDisplay => true;

    public double Measure()
    {
        var (moment, running) = BusiestHour.Ahead(Name);
        using var profile = new ScratchProfile();
        return PlayedGame.MeasureDrawn(
            profile,
            driver =>
            {
                PlayedGame.Run(driver, ToTheHome(running));
                // The best round is the one that other processes on the machine disturbed least.
                return Enumerable.Range(0, Rounds).Min(_ => Round(driver));
            },
            moment
        );
    }

    private static double Round(GameDriver driver)
    {
        PlayedGame.Run(driver, ToTheFlight);
        return PlayedGame.Percentile99(
            PlayedGame.FrameTimes(
                driver,
                () => PlayedGame.Run(driver, "tap Tap to collect\ngone Tap to collect\nwait 1")
            )
        );
    }
}
