using CorvaneModules.BriskUi;
using CorvaneModules.GameItems;
using CorvaneModules.Placements;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.SpecialOffers;

/// <summary>One offer instance: a thin view over a feature instance id that reads everything live from the feature manager.</summary>
public interface ISpecialOfferBase
{
    string GetSpecialOfferType();

    string FeatureInstanceId { get; }

    void Initialize();

    void Activate();

    bool IsActivated();

    bool CanActivate();

    int GetLastShowingTimeStamp();

    string GetTimeLeft();

    bool IsValid();

    string GetValidationInfo();

    string GetAnalyticsId();

    void SetLastShowingTimeStamp();

    Texture? LoadTexture();

    Texture? LoadButtonTexture();

    bool PendingPurchaseExists();

    void ConsumePendingPurchase();

    List<GameItem> GetRewardsAsGameItems();

    /// <summary>The place in the game where the offer is shown.</summary>
    string GetLocation();

    bool IsFree();

    int GetPriority();

    int GetLevelRequired();
}

/// <summary>Makes a new offer object for an instance id each time; nothing is cached.</summary>
public interface ISpecialOfferFactory
{
    ISpecialOfferBase Create(string featureInstanceId);
}

/// <summary>A family's check of one offer: its problems, or an empty text.</summary>
public interface ISpecialOfferValidator
{
    string ValidateOffer(ISpecialOfferBase offer);
}

public interface ISpecialOfferControllerFactory
{
    ISpecialOfferFlow CreateFlow();

    ISpecialOfferViewController CreateViewController(ISpecialOfferBase offer);
}

/// <summary>Presents one offer.</summary>
public interface ISpecialOfferFlow
{
    IEnumerator Run(IViewPresenter viewPresenter, ISpecialOfferBase offer, FlowStartedReason flowStartedReason);
}

/// <summary>Shows an offer's view until it closes, and says whether the offer was bought.</summary>
public interface ISpecialOfferViewController
{
    IEnumerator ShowView(IViewPresenter viewPresenter, EnumeratorResult<bool> purchased);
}

public interface IOfferActivation
{
    void EnsureOfferIsActivated(ISpecialOfferBase offer);

    void DeactivateExpiredOffers();

    void DeactivateOffer(string featureInstanceId, DeactivationReason deactivationReason);
}

public interface IAvailableSpecialOffers
{
    List<ISpecialOfferBase> GetValidOffers();

    List<ISpecialOfferBase> GetAllOffers();
}

/// <summary>Hands out purchases that completed while no offer view waited for them.</summary>
public interface IDeferredPurchases
{
    void HandleDeferredPurchases();
}

/// <summary>The checks that every family shares.</summary>
public interface IOfferValidator
{
    string ValidatePrice(string? fullIAPIdentifier, int coins, SpecialOfferTypeEnum specialOfferType);

    string ValidateRewardTypes(List<ItemAmount> rewards);
}

public interface IValidationResultsFormatter
{
    string FormatResults(IEnumerable<string?> values);
}

/// <summary>Why an offer's flow started.</summary>
public enum FlowStartedReason
{
    Automatic = 0,
    UserClick = 1,
}

/// <summary>Why an offer instance ended.</summary>
public enum DeactivationReason
{
    Expiration = 0,
    RewardGiven = 1,
    Debug = 2,
}

/// <summary>Start-up data of an offer family: the placement in which its popup runnable runs.</summary>
/// <param name="currentRest">The number of the placement's play under way, by which the families tell its turns apart.</param>
public sealed class SpecialOffersInitializationData(PlacementIdentifier placementIdentifier, Func<int> currentRest)
{
    public PlacementIdentifier placementIdentifier = placementIdentifier;

    /// <summary>How the families that start with this record share the rest's turns.</summary>
    public OfferTurns Turns { get; } = new(currentRest);
}
