using Moravel.Wardrobes;

namespace Moravel.SpecialOffers;

/// <summary>Hides an outfit from the wardrobe while a popup offer sells its store product.</summary>
[Authored]
public sealed class HideOutfitWhenSpecialOfferActiveCondition : WardrobeConditionBase
{
    /// <summary>The short store id of the outfit's product.</summary>
    [Required]
    public string iapIdentifier = "";

    public string IapIdentifier => iapIdentifier;
}
