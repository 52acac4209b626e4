using CorvaneModules.ConsecutiveOffers;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>
/// The chains of offers in the service's offer calendar, held to the views that show them: a known template, as many
/// tiers as it lays out and, for a template with a prize, a prize; each tier with a price of its kind (a store product,
/// or a whole number of coins) and a reward of items that the inventory knows. A chain that breaks one of these shows
/// an empty slot or a tier that cannot be bought, and the tiers after it stay shut.
/// </summary>
public sealed class ConsecutiveOffersPass : ILintPass
{
    public const string Calendar = "src/service/defaults/offer-schedule.json";
    public const string RuleType = "consecutive-offer";

    private static readonly ConsecutiveOfferTemplate[] Templates =
    [
        ConsecutiveOfferTemplate.OneOfferPlusPrize,
        ConsecutiveOfferTemplate.TwoOffers,
        ConsecutiveOfferTemplate.TwoOffersPlusPrize,
        ConsecutiveOfferTemplate.ThreeOffers,
        ConsecutiveOfferTemplate.ThreeOffersPlusPrize,
        ConsecutiveOfferTemplate.FourOffers,
    ];

    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build)
    {
        HashSet<string>? items = null;
        var read = false;
        DefaultSchedule.CheckEach(
            build,
            RuleType,
            meta =>
            {
                if (!read)
                    (items, read) = (KnownItems.Of(build), true);
                Check(build, meta, items);
            },
            Calendar,
            "rules"
        );
    }

    private static void Check(ContentBuild build, Node meta, HashSet<string>? items)
    {
        var offers = meta.Require("offers").Items;
        var template = meta.Require("overview").Require("ConsecutiveOfferTemplate");
        var name = template.Text;
        if (!Templates.Any(known => known.Name == name))
            build.Report(template.At.Unknown("chain template", name, Templates.Select(known => known.Name!)));
        else
        {
            var tiers = TiersOf(name);
            if (offers.Count != tiers)
                build.Report(
                    template.At,
                    $"the template {name} lays out {tiers} tiers, and the chain has {offers.Count}"
                );
            if (
                name.EndsWith("PlusPrize", StringComparison.Ordinal)
                && meta["prize"]?["prizeIdentifier"] is not ScalarNode { Value.Length: > 0 }
            )
                build.Report(template.At, $"the template {name} shows a prize, and the chain names none");
        }

        foreach (var offer in offers)
        {
            var title = offer["analyticsId"]?.Text ?? offer["title"]?.Text ?? "a tier";
            var kind = offer["specialOfferType"]?.Integer ?? 0;
            var product = offer["iapIdentifier"] is { IsNull: false } iap ? iap.Text : "";
            var coins = offer["coinPrice"] is { IsNull: false } coin ? coin.Text : "";
            if (kind == 0 && product.Length == 0)
                build.Report(offer.At, $"the tier '{title}' is sold in the store and names no store product");
            else if (kind == 1 && !(int.TryParse(coins, out var price) && price > 0))
                build.Report(offer.At, $"the tier '{title}' is sold for coins and has no price in coins");
            else if (kind is < 0 or > 2)
                build.Report(offer.At, $"the tier '{title}' is sold in the unknown way {kind}");
            var rewards = offer["reward"]?.Items ?? [];
            if (rewards.Count == 0)
                build.Report(offer.At, $"the tier '{title}' gives nothing; give it at least one item");
            KnownItems.CheckRewards(build, rewards, items);
        }
    }

    private static int TiersOf(string template) =>
        template switch
        {
            _ when template.StartsWith("One", StringComparison.Ordinal) => 1,
            _ when template.StartsWith("Two", StringComparison.Ordinal) => 2,
            _ when template.StartsWith("Three", StringComparison.Ordinal) => 3,
            _ => 4,
        };
}
