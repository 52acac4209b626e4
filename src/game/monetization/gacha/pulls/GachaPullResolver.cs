/*
 * Carries out a pull: it looks up the machine for a currency, lets the packs resolver or the
 * unique-card resolver choose the contents, and passes the result to the game-items handler.
 * WhyCannotResolve is the dry check meant to come first; it reads only the metadata, draws nothing
 * and changes no counts, and reports a problem as text where Resolve would raise it through the
 * logger.
 */
using System.Globalization;
using CorvaneModules.Random;

namespace CorvaneModules.Gacha;

public interface IGachaPullResolver
{
    /// <summary>Decides what the machine of the currency gives and hands it to the game-items handler.</summary>
    void Resolve(CurrencyEnum currency);

    /// <summary>
    /// Why a pull of that machine could not resolve, or null when it can: asked before any price is taken, so that a
    /// broken machine or pack refuses the pull instead of keeping the price and giving nothing.
    /// </summary>
    string? WhyCannotResolve(CurrencyEnum currency);
}

public sealed class GachaPullResolver : IGachaPullResolver
{
    private readonly IGachaSystemFeatureDataProvider featureDataProvider;
    private readonly IGachaSystemGameItemsHandler gameItemsHandler;
    private readonly IGachaSystemLogger logger;
    private readonly IGachaUniqueCardResolver uniqueCardResolver;
    private readonly IGachaPacksResolver packsResolver;
    private readonly IGachaCardDropRateResolver cardDropRateResolver;

    public GachaPullResolver(
        IGachaSystemFeatureDataProvider featureDataProvider,
        IGachaSystemProgression progression,
        IGachaSystemGameItemsHandler gameItemsHandler,
        IRandom random,
        IGachaSystemLogger logger
    )
    {
        (this.featureDataProvider, this.gameItemsHandler, this.logger) = (
            featureDataProvider,
            gameItemsHandler,
            logger
        );
        uniqueCardResolver = new GachaUniqueCardResolver(featureDataProvider, logger);
        cardDropRateResolver = new GachaCardDropRateResolver(featureDataProvider, random, logger);
        // Gets the two resolvers made above, so those must exist first. It also shares the random
        // source with the drop-rate resolver, which makes their draws one sequence.
        packsResolver = new GachaPacksResolver(
            featureDataProvider,
            progression,
            cardDropRateResolver,
            uniqueCardResolver,
            random,
            logger
        );
    }

    public void Resolve(CurrencyEnum currency)
    {
        var machine = featureDataProvider.MetaData?.MachineList.For(currency);
        if (machine is null || machine.ContentType == MachineContentType.Undefined)
            logger.Exception(ContentTypeUndefined);
        GachaPullDto result;
        switch (machine!.ContentType)
        {
            case MachineContentType.Packs:
                result = packsResolver.GetGachaPullDto(machine.Contents, currency);
                break;
            case MachineContentType.UniqueCards:
                var card = uniqueCardResolver.GetUniqueCard();
                // An empty id means there is no card to give, and the handler is then not called
                // at all.
                if (card == "")
                    return;
                result = new GachaPullDto { Cards = [card] };
                break;
            // Other content types still reach the handler, with an empty result.
            default:
                result = new GachaPullDto();
                break;
        }
        gameItemsHandler.Purchase(result);
    }

    public string? WhyCannotResolve(CurrencyEnum currency)
    {
        var metaData = featureDataProvider.MetaData;
        var machine = metaData?.MachineList.For(currency);
        if (metaData is null || machine is null || machine.ContentType == MachineContentType.Undefined)
            return ContentTypeUndefined;
        // The checks below concern pack contents, so a machine of another type passes here.
        if (machine.ContentType != MachineContentType.Packs)
            return null;
        foreach (var name in machine.Contents)
        {
            // Gathers the regular packs of this name and its exceptions for whatever pull number,
            // so a broken exception refuses the pull even when its opening is still far off.
            var packs = metaData
                .PackList.Packs.Where(pack => string.Equals(pack.Name, name, StringComparison.Ordinal))
                .Concat(
                    (metaData.PackList.PackExceptions ?? [])
                        .Select(exception => exception.ExceptionPack)
                        .Where(pack => string.Equals(pack.Name, name, StringComparison.Ordinal))
                )
                .ToList();
            // The regular list alone is asked, because an exception covers just one opening: a
            // name known only as an exception for pull 3 would find no slots on pull 1.
            if (!metaData.PackList.Packs.Any(pack => string.Equals(pack.Name, name, StringComparison.Ordinal)))
                return string.Format(
                    CultureInfo.InvariantCulture,
                    GachaSystemExceptionMessages.PACK_NOT_DEFINED_IN_METADATA,
                    name,
                    currency
                );
            // A slot whose weights are 0 for every rarity that has cards leaves the drop-rate
            // resolver nothing to draw. The first such slot gives the reason, worded as the
            // resolver itself would word it.
            foreach (var slot in packs.SelectMany(pack => pack.Cards))
                if (!GachaCardDropRateResolver.HasCandidate(metaData, slot))
                    return GachaCardDropRateResolver.NoCandidates(slot);
        }
        return null;
    }

    private static string ContentTypeUndefined =>
        string.Format(
            CultureInfo.InvariantCulture,
            GachaSystemExceptionMessages.MACHINE_CONTENT_TYPE_UNDEFINED,
            MachineContentType.Undefined
        );
}
