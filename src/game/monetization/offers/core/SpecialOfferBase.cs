using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.GameItems;
using CorvaneModules.Localization;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.SpecialOffers;

/// <summary>
/// What every family's offer shares. It keeps no state of its own: each answer is read from the feature manager, so
/// an object may be dropped and made again at any time.
/// </summary>
public abstract class SpecialOfferBase(
    IFeatureManager featureManager,
    IFeatureTypeHandler handler,
    ISpecialOfferValidator validator,
    string featureInstanceId
) : ISpecialOfferBase
{
    public const string DEFAULT_OFFER_LOCATION = "MapIdle";

    protected readonly IFeatureManager featureManager = featureManager;
    protected readonly IFeatureTypeHandler handler = handler;
    protected readonly ISpecialOfferValidator validator = validator;
    protected readonly string featureInstanceId = featureInstanceId;

    public string FeatureInstanceId => featureInstanceId;

    public string GetSpecialOfferType() => handler.FeatureType;

    public virtual void Initialize() { }

    public abstract OfferOverviewBase? GetOverviewConfig();

    public virtual string GetLocation() => DEFAULT_OFFER_LOCATION;

    public abstract List<GameItem> GetRewardsAsGameItems();

    public abstract bool IsFree();

    public abstract bool PendingPurchaseExists();

    public abstract void ConsumePendingPurchase();

    public void Activate() => featureManager.ActivateFeature(handler, GetFeatureData());

    public bool IsActivated() => ActivatedInstance() is not null;

    public bool CanActivate() =>
        GetFeatureData() is { } featureData && featureManager.CanActivateFeature(handler, featureData);

    public int GetLastShowingTimeStamp() => GetInstanceData()?.DidShowTimeStamp ?? 0;

    /// <summary>Only an activated offer records a showing.</summary>
    public void SetLastShowingTimeStamp()
    {
        if (GetInstanceData() is { } data)
            data.DidShowTimeStamp = featureManager.ServerTime;
    }

    public string GetTimeLeft() =>
        L.FormatSecondsAsColumnSeparated(GetSecondsLeft(), "Ended", TimeFormatOptions.DetailedDaysFormatting);

    /// <summary>
    /// Activated with its time up: it stays so until the next rest ends it, and meanwhile is neither shown nor sold.
    /// </summary>
    public bool HasRunOut() => ActivatedInstance() is not null && GetSecondsLeft() <= 0;

    public string GetValidationInfo() => validator.ValidateOffer(this);

    public bool IsValid() => GetValidationInfo().Length == 0;

    public string GetAnalyticsId() => GetOverviewConfig()?.AnalyticsId ?? "";

    public int GetPriority() => GetOverviewConfig()?.Priority ?? 0;

    public int GetLevelRequired() => GetOverviewConfig()?.LevelRequired ?? 0;

    public virtual Texture? LoadTexture() =>
        GetOverviewConfig()?.TextureURL is { } url ? featureManager.LoadTextureFromCache(handler, url) : null;

    /// <summary>An absent address shows no picture; an empty one still asks the cache, which has nothing for it.</summary>
    public virtual Texture? LoadButtonTexture() =>
        GetOverviewConfig()?.ButtonTextureURL is { } url ? featureManager.LoadTextureFromCache(handler, url) : null;

    /// <summary>
    /// The rewards as inventory items, then the marker under <paramref name="purchaseId"/> that comes back to the family
    /// as a pending purchase when the store hands the purchase out.
    /// </summary>
    protected List<GameItem> WithPurchaseMarker(IEnumerable<ItemAmount> rewards, string purchaseId) =>
        [
            .. rewards.Select(reward => new GameItem
            {
                ItemType = GameItem.InventoryType,
                ItemId = reward.ItemId,
                Amount = reward.Amount,
            }),
            new GameItem
            {
                ItemType = handler.FeatureType,
                ItemId = purchaseId,
                Amount = 0,
            },
        ];

    protected ActivatedFeatureInstanceData? ActivatedInstance() =>
        featureManager.GetActivatedFeature(handler, featureInstanceId);

    protected FeatureData? GetFeatureData() =>
        ActivatedInstance()?.FeatureData ?? featureManager.GetFeature(handler, featureInstanceId);

    protected SpecialOfferInstanceCustomDataBase? GetInstanceData() =>
        ActivatedInstance()?.GetCustomInstanceData() as SpecialOfferInstanceCustomDataBase;

    protected int GetSecondsLeft() =>
        ActivatedInstance() is { } activatedInstance
            ? featureManager.GetStabilizedTimeLeftToFeatureDurationEnd(activatedInstance)
            : 0;

    /// <summary>The family's record of pending purchases, which its handler creates.</summary>
    protected SpecialOfferCustomData? GetTypeData() =>
        featureManager.GetFeatureTypeCustomData(handler) as SpecialOfferCustomData;
}
