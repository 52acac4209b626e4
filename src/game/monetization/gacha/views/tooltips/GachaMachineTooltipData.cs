/*
 * Builds the finished strings of a gacha machine's bubble from its metadata. For picks the text
 * keys by the machine's currency, gathers the card slots of its packs and turns their rarity
 * weights into shares through Percentage. Machines paid in duplicates or with an undefined
 * currency get empty shares and ForDuplicates set, so the bubble shows points instead of odds. The
 * record holds no link to the metadata, so a change there needs a new call to For.
 */
using System.Globalization;

namespace CorvaneModules.Gacha;

/// <summary>The texts of a machine's bubble, worked out from the metadata and the tooltip texts.</summary>
public sealed record GachaMachineTooltipData(
    string Title,
    string Body,
    string CommonPercentage,
    string RarePercentage,
    string SuperRarePercentage,
    string CommonPointsContribution,
    string RarePointsContribution,
    string SuperRarePointsContribution,
    bool ForDuplicates
)
{
    public const string MACHINE_TOOLTIP_TITLE = "MACHINE_{0}_TITLE";
    public const string MACHINE_TOOLTIP_BODY = "MACHINE_{0}_BODY";
    public const string MACHINE_TOOLTIP_BODY_GUARANTEED_ONE_UNIQUE_CARD = "MACHINE_{0}_BODY_GUARANTEED_ONE_UNIQUE_CARD";
    public const string POINTS_CONTRIBUTION = "POINTS_CONTRIBUTION";

    public static GachaMachineTooltipData For(
        GachaSystemMetaData metaData,
        Machine machine,
        IGachaSystemTooltipTexts texts,
        bool guaranteeUniqueCard
    )
    {
        var word = machine.Currency switch
        {
            CurrencyEnum.Duplicates => "DUPLICATES",
            CurrencyEnum.Coins => "COINS",
            CurrencyEnum.IAP => "IAP",
            CurrencyEnum.GachaTokens => "GACHATOKENS",
            _ => "",
        };
        // A name listed twice in the contents counts twice.
        var slots = machine
            .Contents.SelectMany(name => metaData.PackList.Packs.Where(pack => pack.Name == name))
            .SelectMany(pack => pack.Cards)
            .ToList();
        var oddsShown = machine.Currency is not (CurrencyEnum.Duplicates or CurrencyEnum.Undefined);
        // A machine of missing cards deals one a pull, whatever its contents.
        var cards = oddsShown && machine.ContentType != MachineContentType.UniqueCards ? slots.Count : 1;
        // The "or" belongs to the pattern, so this reads (Coins or IAP) and guaranteeUniqueCard; a
        // token machine keeps the plain body even when the flag is set.
        var bodyKey =
            machine.Currency is CurrencyEnum.Coins or CurrencyEnum.IAP && guaranteeUniqueCard
                ? MACHINE_TOOLTIP_BODY_GUARANTEED_ONE_UNIQUE_CARD
                : MACHINE_TOOLTIP_BODY;
        // Widened to long before adding, so that large int weights cannot overflow the sum.
        var total = slots.Sum(slot => (long)slot.WeightCommon + slot.WeightRare + slot.WeightSuperRare);
        // Empty when there are no odds or all weights are zero, which also avoids dividing by
        // zero; the machine's bubble hides its odds on an empty common share. Weights 1, 1 and 2
        // give 25%, 25% and 50%.
        string Share(Func<CardDropRates, int> weight) =>
            !oddsShown || total == 0 ? "" : Percentage(slots.Sum(slot => (long)weight(slot)), total);
        string Points(int contribution) =>
            Format(texts.Get(POINTS_CONTRIBUTION), contribution.ToString(CultureInfo.InvariantCulture));
        return new(
            texts.Get(Format(MACHINE_TOOLTIP_TITLE, word)),
            Format(texts.Get(Format(bodyKey, word)), cards.ToString(CultureInfo.InvariantCulture)),
            Share(slot => slot.WeightCommon),
            Share(slot => slot.WeightRare),
            Share(slot => slot.WeightSuperRare),
            Points(metaData.Duplicates.ContributionCommon),
            Points(metaData.Duplicates.ContributionRare),
            Points(metaData.Duplicates.ContributionSuperRare),
            !oddsShown
        );
    }

    /// <summary>A share as the dashboard shows it: two decimals at most, rounded half to even, and a per cent sign.</summary>
    public static string Percentage(long part, long total) =>
        Math.Round((double)((float)part / total * 100f), 2, MidpointRounding.ToEven)
            .ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// Fills {0} and falls back to the raw text when its placeholders are malformed or ask for a
    /// second value, so a bad text shows unformatted instead of throwing.
    /// </summary>
    private static string Format(string text, string value)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, value);
        }
        catch (FormatException)
        {
            return text;
        }
    }
}
