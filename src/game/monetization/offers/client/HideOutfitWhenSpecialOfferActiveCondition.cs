using Moravel.Wardrobes;

namespace Moravel.SpecialOffers;

/// <summary>Hides an outfit from the wardrobe while a popup offer sells its store product.</summary>
public sealed class HideOutfitWhenSpecialOfferActiveCondition : WardrobeConditionBase
{
    /// <summary>The short store id of the outfit's product.</summary>
    [Authored, Required]
    public string iapIdentifier = "";

    public string IapIdentifier => iapIdentifier;
}
