namespace CorvaneModules.ThemedStoryEvent.Offers.Availability;

/// <summary>Why a tier cannot be offered.</summary>
public interface IOfferUnavailableReason;

/// <summary>The tier before this one is not owned yet: tiers are bought in order.</summary>
public sealed class OfferRequiresEarlierOffer : IOfferUnavailableReason;
