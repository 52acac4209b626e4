using System.Globalization;
using CorvaneModules.ConsecutiveOffers.Configuration;
using CorvaneModules.ConsecutiveOffers.Model;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.SpecialOffers;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.ConsecutiveOffers;

public enum OfferStatus
{
    Locked = 0,
    Active = 1,
    Purchased = 2,
}

/// <summary>One tier of a chain; its status lives in memory, the stored truth being the instance's purchased list.</summary>
public interface IOffer
{
    SpecialOfferTypeEnum GetType();

    int GetCoinPrice();

    string GetAnalyticsId();

    string GetIAPIdentifier();

    List<ItemAmount> GetReward();

    string GetTitle();

    string GetPriceReduction();

    string GetCommaSeparatedRewardList();

    void MarkAsPurchased();

    void MarkAsActive();

    void MarkAsLocked();

    OfferStatus GetStatus();

    bool IsAvailableFromStart();

    bool UsesAutomaticRewardLayout();

    bool IsClaimedOverlayEnabled();
}

/// <inheritdoc/>
public sealed class Offer(OfferConfig config) : IOffer
{
    private OfferStatus status = OfferStatus.Active;

    public new SpecialOfferTypeEnum GetType() => config.SpecialOfferType;

    /// <summary>Text that is not a whole number costs nothing here; validation turns such a tier away.</summary>
    public int GetCoinPrice() =>
        config.SpecialOfferType == SpecialOfferTypeEnum.Coins
        && int.TryParse(config.CoinPrice, NumberStyles.Integer, CultureInfo.InvariantCulture, out var coins)
            ? coins
            : 0;

    public bool HasWholeCoinPrice() =>
        config.SpecialOfferType != SpecialOfferTypeEnum.Coins
        || string.IsNullOrEmpty(config.CoinPrice)
        || int.TryParse(config.CoinPrice, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    public string GetAnalyticsId() => config.AnalyticsId;

    public string GetIAPIdentifier() =>
        string.IsNullOrEmpty(config.IapIdentifier)
            ? ""
            : InAppProductCorvaneInfo.IdentifierPrefix + config.IapIdentifier;

    public List<ItemAmount> GetReward() => config.Reward;

    public string GetTitle() => config.Title;

    public string GetPriceReduction() => config.PriceReduction;

    public string GetCommaSeparatedRewardList() =>
        string.Join(
            ",",
            config.Reward.Select(reward =>
                string.Format(CultureInfo.InvariantCulture, "{0}x{1}", reward.Amount, reward.ItemId)
            )
        );

    public void MarkAsPurchased() => status = OfferStatus.Purchased;

    public void MarkAsActive() => status = OfferStatus.Active;

    public void MarkAsLocked() => status = OfferStatus.Locked;

    public OfferStatus GetStatus() => status;

    public bool IsAvailableFromStart() => config.AvailableFromStart;

    public bool UsesAutomaticRewardLayout() => config.AutomaticRewardLayout;

    public bool IsClaimedOverlayEnabled() => config.UseClaimedOverlay;
}

public interface IConsecutiveOffer : ISpecialOfferBase
{
    IOffer? GetFirstActiveOffer();

    IOffer GetOfferAtIndex(int index);

    List<IOffer> GetOffers();

    int GetOfferIndex(IOffer offer);

    bool HasMoreOffers();

    string? GetPrizeIdentifier();

    ConsecutiveOfferTemplate GetTemplate();

    bool DoesTemplateHaveFinalPrize();

    bool AreAllOffersActiveFromStart();

    List<GameItem> GetRewardsAsGameItemsForOfferAtIndex(int offerIndex);

    IOffer? GetPendingPurchaseOffer();

    /// <summary>Whether a purchase of this tier was paid and waits to be handed out.</summary>
    bool HasPendingPurchase(IOffer offer);

    /// <summary>Consumes a waiting purchase of this tier; another tier's stays waiting.</summary>
    void ConsumePendingPurchase(IOffer offer);

    IOffer? GetLastPurchasedOffer();

    int GetPurchasedOffersCount();

    void GiveOffer(IOffer offer);

    void GiveOfferAtIndex(int index);

    bool IsOfferPurchased(IOffer offer);

    PrizeAssetData? GetPrizeAssetData();

    /// <summary>Whether the purchase completing the chain was handed out, and with it the prize.</summary>
    bool IsPrizeBought();

    /// <summary>
    /// Whether this device shows the prize's celebration: it was given with the purchase completing the chain, or
    /// here after two devices finished the chain between them.
    /// </summary>
    bool IsPrizeCelebratedHere();
}

/// <summary>One chain of offers over its feature instance, with its resolved prize.</summary>
public sealed class ConsecutiveOffer(
    IFeatureManager featureManager,
    IConsecutiveOffersHandler consecutiveHandler,
    string featureInstanceId,
    IConsecutiveOffersTemplates templates,
    ISpecialOfferValidator validator,
    IPrizeAssetDataFactory prizeAssetDataFactory,
    string deviceId = ""
) : SpecialOfferBase(featureManager, consecutiveHandler, validator, featureInstanceId), IConsecutiveOffer
{
    public const string PurchasedIdSeparator = " '-' ";

    private List<IOffer> offers = [];
    private PrizeAssetData? prizeAssetData;

    public ConsecutiveOfferMetaData? GetMetaData() =>
        GetFeatureData() is { } data
            ? OfferMetaData.Read<ConsecutiveOfferMetaData>(featureManager, handler, data)
            : null;

    public override void Initialize()
    {
        var meta = GetMetaData();
        offers = [.. (meta?.Offers ?? []).Select(config => (IOffer)new Offer(config))];
        // Each list of the family makes its objects anew: a bought tier reads as bought from the start, so that the
        // first open tier is the next one to give, as support's progression gift and the console give it.
        foreach (var offer in offers.Where(IsOfferPurchased))
            offer.MarkAsPurchased();
        // Older data kept only the index of the current tier of a chain bought in order.
        if (!AreAllOffersActiveFromStart() && InstanceData() is { PurchasedOffers.Count: 0, OfferProgress: > 0 } old)
            for (var i = 0; i < old.OfferProgress && GetFirstActiveOffer() is { } next; i++)
                GiveOffer(next);
        var prize = meta?.Prize.PrizeIdentifier;
        if (InstanceData() is { PrizeBought: null } unnoted)
            unnoted.PrizeBought = PrizeGivenUnnoted(prize) ?? "";
        if (DoesTemplateHaveFinalPrize() && !string.IsNullOrEmpty(prize))
            // Once bought, the prize is owned: the one sold stays, where a generic prize would now become another.
            prizeAssetData = IsPrizeBought()
                ? prizeAssetDataFactory.GetBoughtPrizeAssetData(prize, InstanceData()!.PrizeBought!)
                : prizeAssetDataFactory.GetPrizeAssetData(prize, featureInstanceId);
    }

    /// <summary>
    /// What the purchase of the last tier gave in data written before chains noted it: handed out (the chain complete,
    /// perhaps killed in that tier's reward animation) or still waiting for the chain's view, it carried the prize
    /// that the chain showed, which the player owns since. Without such a purchase, or with the prize not owned (a
    /// chain finished on two devices then, which nothing gave), the prize is still to give. Nothing is counted as shown,
    /// so that a generic prize does not move on to the next reward of its list before this is known.
    /// </summary>
    private string? PrizeGivenUnnoted(string? prize) =>
        DoesTemplateHaveFinalPrize()
        && !string.IsNullOrEmpty(prize)
        && offers.Count > 0
        && offers.TrueForAll(offer => IsOfferPurchased(offer) || HasPendingPurchase(offer))
            ? prizeAssetDataFactory.GetOwnedPrizeShownTo(prize, featureInstanceId)
            : null;

    public override OfferOverviewBase? GetOverviewConfig() => GetMetaData()?.Overview;

    public ConsecutiveOfferTemplate GetTemplate() => GetMetaData()?.Overview.ConsecutiveOfferTemplate;

    public bool DoesTemplateHaveFinalPrize() => templates.DoesTemplateHaveFinalPrize(GetTemplate());

    public bool AreAllOffersActiveFromStart() => GetMetaData()?.Overview.AllAvailableFromStart ?? false;

    public string? GetPrizeIdentifier() => prizeAssetData?.GetIdentifier();

    public PrizeAssetData? GetPrizeAssetData() => prizeAssetData;

    public bool IsPrizeBought() => InstanceData()?.PrizeBought is { Length: > 0 };

    public bool IsPrizeCelebratedHere() =>
        InstanceData() is { PrizeBought.Length: > 0 } data
        && (data.PrizeClaim.Length == 0 || data.PrizeClaim == deviceId);

    /// <summary>Every tier is bought: the chain has nothing left to sell.</summary>
    public bool IsComplete() => offers.Count > 0 && offers.TrueForAll(IsOfferPurchased);

    /// <summary>The device that gives the prize of a chain finished on two devices; empty while unclaimed.</summary>
    public string GetPrizeClaim() => InstanceData()?.PrizeClaim ?? "";

    /// <summary>
    /// Finished without a purchase carrying its prize, which this device is to give once the service holds its claim,
    /// or claims first: ending the chain when its time is up would lose the prize that its tiers were paid for.
    /// </summary>
    public bool IsPrizeOwedHere() =>
        IsActivated()
        && DoesTemplateHaveFinalPrize()
        && IsComplete()
        && !IsPrizeBought()
        && GetPrizeIdentifier() is { Length: > 0 }
        && GetPrizeClaim() is var claim
        && (claim.Length == 0 || claim == deviceId);

    /// <summary>This device claims the prize of a chain finished on two devices; callers save the user settings.</summary>
    public void ClaimPrize()
    {
        if (InstanceData() is { PrizeClaim.Length: 0 } data)
            data.PrizeClaim = deviceId;
    }

    /// <summary>Notes the prize as given, with the rest of the chain's state written at the next save.</summary>
    public void RecordPrizeGiven(string prize)
    {
        if (InstanceData() is { } data)
            data.PrizeBought = prize;
    }

    public string DeviceId => deviceId;

    public List<IOffer> GetOffers() => offers;

    public IOffer GetOfferAtIndex(int index) => offers[index];

    public int GetOfferIndex(IOffer offer) =>
        offers.FindIndex(other => other.GetAnalyticsId() == offer.GetAnalyticsId());

    public IOffer? GetFirstActiveOffer() => offers.Find(offer => offer.GetStatus() == OfferStatus.Active);

    public override bool IsFree() => offers.TrueForAll(offer => offer.GetType() == SpecialOfferTypeEnum.Free);

    public string PurchasedId(IOffer offer) => featureInstanceId + PurchasedIdSeparator + offer.GetAnalyticsId();

    public bool IsOfferPurchased(IOffer offer) => InstanceData()?.PurchasedOffers.Contains(PurchasedId(offer)) == true;

    public int GetPurchasedOffersCount() => InstanceData()?.PurchasedOffers.Count ?? 0;

    /// <summary>
    /// Some tier is not yet bought, read by tier as <see cref="IsComplete"/> is: an id left by a tier that the served
    /// data has since renamed neither finishes the chain nor stops it selling.
    /// </summary>
    public bool HasMoreOffers() => !offers.TrueForAll(IsOfferPurchased);

    /// <summary>Listed once however often it is given; callers save the user settings.</summary>
    public void GiveOffer(IOffer offer)
    {
        if (InstanceData() is not { } data || data.PurchasedOffers.Contains(PurchasedId(offer)))
            return;
        data.PurchasedOffers.Add(PurchasedId(offer));
        offer.MarkAsPurchased();
    }

    public void GiveOfferAtIndex(int index)
    {
        if (AreAllOffersActiveFromStart() && index >= 0 && index < offers.Count)
            GiveOffer(offers[index]);
    }

    public IOffer? GetLastPurchasedOffer() =>
        InstanceData()?.PurchasedOffers is [.., var last] ? offers.Find(offer => PurchasedId(offer) == last) : null;

    /// <summary>
    /// Something bought waits to be handed out: a tier's purchase that no view took yet, or the prize of a finished
    /// chain, given here and not yet celebrated (ended inside the last tier's reward animation, or given by the
    /// completer). Either comes at the next rest before the family's cooldown, as the chain's view would have shown it
    /// at once; else the celebration would wait hours behind the cooldown that the chain's own view reset, and
    /// another chain shown meanwhile or the chain's end would drop it.
    /// </summary>
    public override bool PendingPurchaseExists() => GetPendingPurchaseOffer() is not null || IsPrizeToCelebrate();

    private bool IsPrizeToCelebrate() => DoesTemplateHaveFinalPrize() && IsComplete() && IsPrizeCelebratedHere();

    public IOffer? GetPendingPurchaseOffer() =>
        GetTypeData() is { } data ? offers.Find(offer => data.HasPendingPurchase(PurchasedId(offer))) : null;

    public override void ConsumePendingPurchase()
    {
        if (GetPendingPurchaseOffer() is { } offer)
            ConsumePendingPurchase(offer);
    }

    public bool HasPendingPurchase(IOffer offer) => GetTypeData()?.HasPendingPurchase(PurchasedId(offer)) == true;

    public void ConsumePendingPurchase(IOffer offer) => GetTypeData()?.RemovePendingPurchase(PurchasedId(offer));

    public override List<GameItem> GetRewardsAsGameItems() =>
        GetFirstActiveOffer() is { } active ? GetRewardsAsGameItemsFromOffer(active) : [];

    public List<GameItem> GetRewardsAsGameItemsForOfferAtIndex(int offerIndex) =>
        GetRewardsAsGameItemsFromOffer(offers[offerIndex]);

    public override Texture? LoadTexture()
    {
        var textures = prizeAssetData?.GetTemplateTextures() ?? [];
        var template = (string?)GetTemplate();
        return textures.Find(texture => texture.Template == template) is { TemplateTextureURL.Length: > 0 } chosen
            ? featureManager.LoadTextureFromCache(handler, chosen.TemplateTextureURL)
            : base.LoadTexture();
    }

    public override Texture? LoadButtonTexture() =>
        prizeAssetData?.GetButtonTextureURL() is { Length: > 0 } url
            ? featureManager.LoadTextureFromCache(handler, url)
            : base.LoadButtonTexture();

    /// <summary>The tier's rewards, its marker, and on the purchase that completes the chain its final prize.</summary>
    public List<GameItem> GetRewardsAsGameItemsFromOffer(IOffer offer)
    {
        var items = WithPurchaseMarker(offer.GetReward(), PurchasedId(offer));
        if (
            GetPurchasedOffersCount() == offers.Count - 1
            && DoesTemplateHaveFinalPrize()
            && GetPrizeIdentifier() is { } prize
        )
            items.Add(
                new GameItem
                {
                    ItemType = "",
                    ItemId = prize,
                    Amount = 1,
                }
            );
        return items;
    }

    private ConsecutiveOffersInstanceCustomData? InstanceData() =>
        ActivatedInstance()?.GetCustomInstanceData() as ConsecutiveOffersInstanceCustomData;
}

public interface ITemplateData
{
    IConsecutiveOfferView GetConsecutiveOfferView();

    bool GetHasFinalPrize();

    int GetOffersCount();

    string GetTemplateName();
}

public sealed class TemplateData(
    string templateName,
    int offersCount,
    bool hasFinalPrize,
    Func<IConsecutiveOfferView> getTemplateViewFunc
) : ITemplateData
{
    public IConsecutiveOfferView GetConsecutiveOfferView() => getTemplateViewFunc();

    public bool GetHasFinalPrize() => hasFinalPrize;

    public int GetOffersCount() => offersCount;

    public string GetTemplateName() => templateName;
}

public interface IConsecutiveOffersCustomTemplatesProvider
{
    List<ITemplateData> GetTemplateDatas();
}

public sealed class NullConsecutiveOffersCustomTemplatesProvider : IConsecutiveOffersCustomTemplatesProvider
{
    public List<ITemplateData> GetTemplateDatas() => [];
}

public interface IConsecutiveOffersTemplates
{
    bool IsTemplateSupported(ConsecutiveOfferTemplate template);

    IConsecutiveOfferView GetTemplateView(ConsecutiveOfferTemplate template);

    bool DoesTemplateHaveFinalPrize(ConsecutiveOfferTemplate template);

    int GetOffersCountInTemplate(ConsecutiveOfferTemplate template);

    ITemplateData? GetDataForTemplate(string? templateName);
}

/// <summary>The layouts of chains: how many tiers each holds, whether it has a final prize, and its view.</summary>
public sealed class ConsecutiveOffersTemplates(
    IAssetModel assetModel,
    IConsecutiveOffersSupportedTemplatesProvider supported,
    IConsecutiveOffersCustomTemplatesProvider custom
) : IConsecutiveOffersTemplates
{
    private readonly List<ITemplateData> datas =
    [
        new TemplateData("OneOfferPlusPrize", 1, true, assetModel.CreateConsecutiveOfferViewOneOfferPlusPrize),
        new TemplateData("TwoOffers", 2, false, assetModel.CreateConsecutiveOfferViewTwoOffers),
        new TemplateData("TwoOffersPlusPrize", 2, true, assetModel.CreateConsecutiveOfferViewTwoOffersPlusPrize),
        new TemplateData("ThreeOffers", 3, false, assetModel.CreateConsecutiveOfferViewThreeOffers),
        new TemplateData("ThreeOffersPlusPrize", 3, true, assetModel.CreateConsecutiveOfferViewThreeOffersPlusPrize),
        new TemplateData("FourOffers", 4, false, assetModel.CreateConsecutiveOfferViewFourOffers),
        .. custom.GetTemplateDatas(),
    ];

    public bool IsTemplateSupported(ConsecutiveOfferTemplate template) => supported.IsTemplateSupported(template);

    public IConsecutiveOfferView GetTemplateView(ConsecutiveOfferTemplate template) =>
        (
            GetDataForTemplate(template) ?? throw new InvalidOperationException($"No view for template {template}.")
        ).GetConsecutiveOfferView();

    public bool DoesTemplateHaveFinalPrize(ConsecutiveOfferTemplate template) =>
        GetDataForTemplate(template)?.GetHasFinalPrize() ?? false;

    public int GetOffersCountInTemplate(ConsecutiveOfferTemplate template) =>
        GetDataForTemplate(template)?.GetOffersCount() ?? 0;

    public ITemplateData? GetDataForTemplate(string? templateName) =>
        datas.Find(data => data.GetTemplateName() == templateName);
}

/// <summary>Decides whether a chain may be offered: tiers, prize and layout.</summary>
public sealed class ConsecutiveOfferValidator(
    IConsecutiveOffersPrizeAssetProviders providers,
    IConsecutiveOffersTemplates templates,
    IValidationResultsFormatter formatter,
    IOfferValidator offerValidator
) : ISpecialOfferValidator
{
    public static class ErrorMessages
    {
        public const string NoPrizeConfiguredForTemplate =
            "No prize configured for template with final prize. Template=({0})";
        public const string NoCompatibleFinalPrizeOrMisconfigured =
            "No compatible final prize or miss configured. Configured=({0})";
        public const string NoPrizeAssetAvailable = "No prize asset {0} available";
        public const string FinalPrizeAlreadyUnlocked = "Final prize is already unlocked. Prize=({0})";
        public const string NoPrizeDataAvailable = "No prize data available for offer. Template=({0})";
        public const string NotSupportedTemplate = "Not supported template=({0})";
        public const string WrongNumberOfOffersConfigured =
            "Wrong number of offers configured. Expected=({0}); Configured=({1})";
        public const string MissingAnalyticIdForOffer = "No AnalyticId defined for offer";
        public const string DuplicatedAnalyticId = "Duplicated AnalyticId=({0})";
        public const string CoinPriceIsNotAWholeNumber = "Coin price is not a whole number";
        public const string FinalPrizeGivenElsewhere =
            "Every offer is bought; the final prize is not given here. Prize=({0})";
    }

    public string ValidateOffer(ISpecialOfferBase offer)
    {
        var chain = (IConsecutiveOffer)offer;
        List<string?> results = [];
        foreach (var tier in chain.GetOffers())
        {
            var coins = tier.GetType() == SpecialOfferTypeEnum.Coins ? tier.GetCoinPrice() : 0;
            var text = formatter.FormatResults([
                offerValidator.ValidatePrice(tier.GetIAPIdentifier(), coins, tier.GetType()),
                tier is Offer { } concrete && !concrete.HasWholeCoinPrice()
                    ? ErrorMessages.CoinPriceIsNotAWholeNumber
                    : "",
                offerValidator.ValidateRewardTypes(tier.GetReward()),
                string.IsNullOrEmpty(tier.GetAnalyticsId()) ? ErrorMessages.MissingAnalyticIdForOffer : "",
            ]);
            if (text.Length > 0)
                results.Add(tier.GetAnalyticsId() + " = " + text);
        }

        var template = chain.GetTemplate();
        if (chain.DoesTemplateHaveFinalPrize())
        {
            var prize = chain.GetPrizeIdentifier();
            var provider = providers.Get(prize);
            if (string.IsNullOrEmpty(prize))
                results.Add(string.Format(ErrorMessages.NoPrizeConfiguredForTemplate, template));
            else if (provider is null)
                results.Add(string.Format(ErrorMessages.NoCompatibleFinalPrizeOrMisconfigured, prize));
            else if (!provider.ArePrizeAssetsAvailable(prize))
                results.Add(string.Format(ErrorMessages.NoPrizeAssetAvailable, prize));
            // A prize that this chain sold is owned by then; its purchase may still wait to be shown.
            else if (provider.IsPrizeAlreadyUnlocked(prize) && !chain.IsPrizeBought())
                results.Add(string.Format(ErrorMessages.FinalPrizeAlreadyUnlocked, prize));
            if (chain.GetPrizeAssetData() is null)
                results.Add(string.Format(ErrorMessages.NoPrizeDataAvailable, template));
            // Finished between two devices: only the one that gave the prize celebrates it, once it has.
            if (chain is ConsecutiveOffer { } whole && whole.IsComplete() && !chain.IsPrizeCelebratedHere())
                results.Add(string.Format(ErrorMessages.FinalPrizeGivenElsewhere, prize));
        }

        if (!templates.IsTemplateSupported(template))
            results.Add(string.Format(ErrorMessages.NotSupportedTemplate, template));
        var expected = templates.GetOffersCountInTemplate(template);
        if (expected != chain.GetOffers().Count)
            results.Add(string.Format(ErrorMessages.WrongNumberOfOffersConfigured, expected, chain.GetOffers().Count));

        var seen = new HashSet<string>();
        foreach (
            var id in chain.GetOffers().Select(tier => tier.GetAnalyticsId()).Where(id => !string.IsNullOrEmpty(id))
        )
            if (!seen.Add(id))
                results.Add(string.Format(ErrorMessages.DuplicatedAnalyticId, id));
        return formatter.FormatResults(results);
    }
}

public sealed class ConsecutiveOfferFactory(
    IFeatureManager featureManager,
    IConsecutiveOffersHandler handler,
    IConsecutiveOffersTemplates templates,
    ISpecialOfferValidator validator,
    IPrizeAssetDataFactory prizeAssetDataFactory,
    string deviceId = ""
) : ISpecialOfferFactory
{
    /// <summary>Whether the chain of this instance still owes its prize here, so that its end waits for it.</summary>
    public bool IsPrizeOwedHere(string featureInstanceId) =>
        Create(featureInstanceId) is ConsecutiveOffer chain && chain.IsPrizeOwedHere();

    public ISpecialOfferBase Create(string featureInstanceId)
    {
        var offer = new ConsecutiveOffer(
            featureManager,
            handler,
            featureInstanceId,
            templates,
            validator,
            prizeAssetDataFactory,
            deviceId
        );
        offer.Initialize();
        return offer;
    }
}
