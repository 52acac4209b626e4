/*
 * Supplies the wardrobe tests with short builders for outfits and wardrobes, an in-memory
 * catalogue, a configuration source that can be changed mid-test and a base class for widget
 * factories. Tests import the builders statically, combine them into a Catalogue and pass that to
 * the code under test. Config lets a test replace the configuration and announce it in one call.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.LiveConfiguration;
using Moravel.Wardrobes;

namespace Orvelind.Game.Tests.Props.Wardrobes;

/// <summary>Small catalogues and stand-ins for the wardrobe's neighbours.</summary>
internal static class WardrobeFakes
{
    /// <summary>
    /// The id doubles as the name. By default the outfit costs zero coins and has no availability
    /// condition; a visibility condition has to be set afterwards by the test.
    /// </summary>
    public static Outfit Outfit(
        string id,
        bool isDefault = false,
        int weight = 0,
        int coins = 0,
        string availability = ""
    ) =>
        new()
        {
            Id = id,
            Name = id,
            IsDefault = isDefault,
            Weight = weight,
            AvailabilityId = availability,
            Price = new OutfitPrice { InventoryItem = OutfitPrice.Coin, InventoryCost = coins },
        };

    /// <summary>
    /// The wardrobe starts out available. The array is copied into a new list, but the outfits
    /// themselves are shared, so a test can keep a reference and alter an outfit later.
    /// </summary>
    public static Wardrobe Wardrobe(string id, params Outfit[] outfits) =>
        new()
        {
            Id = id,
            Name = id,
            Available = true,
            Outfits = [.. outfits],
        };

    /// <summary>
    /// Holds the very wardrobes it is given, in the order given, so changes made to them by a test
    /// show through.
    /// </summary>
    public sealed class Catalogue(params Wardrobe[] wardrobes) : IWardrobeDatabase
    {
        public List<Wardrobe> Wardrobes { get; } = [.. wardrobes];
    }

    /// <summary>
    /// One object plays both roles, so the value read and the event announcing it cannot come from
    /// different sources.
    /// </summary>
    public sealed class Config(WardrobeConfig value) : IConfigGetter<WardrobeConfig>, IConfigurationRepository
    {
        public WardrobeConfig Value { get; set; } = value;

        /// <summary>
        /// Starts with an empty handler so that Update can raise it when nobody has subscribed.
        /// </summary>
        public event Action ConfigurationUpdated = delegate { };

        public WardrobeConfig Get() => Value;

        /// <summary>
        /// The version stays at 1 across updates, so listeners learn of a new value from the event
        /// and not from this number.
        /// </summary>
        public int GetVersion() => 1;

        public void Update(WardrobeConfig next)
        {
            // The value must be replaced before the event is raised, since handlers call Get while
            // it runs and would otherwise read the previous configuration.
            Value = next;
            ConfigurationUpdated();
        }
    }
}

/// <summary>A widget controller factory that refuses every controller; a test overrides those that it makes.</summary>
internal abstract class RefusingWidgets : IWidgetControllerFactory
{
    /// <summary>
    /// Throwing by default makes a test fail at the point where the code asks for a controller the
    /// test did not plan for, in place of a null surfacing later.
    /// </summary>
    public virtual OutfitSelectionWidgetController CreateOutfitSelectionWidgetController(
        IOutfitSelectionWidget widget
    ) => throw new NotSupportedException();

    public virtual CharacterSelectionWidgetController CreateCharacterSelectionWidgetController(
        ISelectionWidget widget
    ) => throw new NotSupportedException();

    public virtual IGridWidgetController CreateCharacterGridWidgetController(IGridWidget grid) =>
        throw new NotSupportedException();

    public virtual IGridWidgetController CreateOutfitGridWidgetController(IGridWidget grid) =>
        throw new NotSupportedException();

    public virtual ISelectableWidgetController CreateCharacterWidgetController(WardrobeOutfitPair pair) =>
        throw new NotSupportedException();

    public virtual ISelectableWidgetController CreateOutfitWidgetController(WardrobeOutfitPair pair) =>
        throw new NotSupportedException();

    public virtual OutfitPurchaseButtonController CreateOutfitPurchaseButtonController(
        IOutfitPurchaseButton button,
        WardrobeOutfitPair pair
    ) => throw new NotSupportedException();

    public virtual IOutfitPriceWidgetController CreateOutfitPriceWidgetController(
        IOutfitPriceWidget widget,
        WardrobeOutfitPair pair
    ) => throw new NotSupportedException();

    /// <summary>
    /// This overload takes a list of widgets and is independent of the one for a single widget:
    /// overriding one leaves the other throwing.
    /// </summary>
    public virtual IOutfitPriceWidgetController CreateOutfitPriceWidgetController(
        List<OutfitPriceWidget> widgets,
        WardrobeOutfitPair pair
    ) => throw new NotSupportedException();

    public virtual OutfitVisualizerWidgetController CreateOutfitVisualizerWidgetController(
        IOutfitVisualizerWidget widget
    ) => throw new NotSupportedException();

    public virtual NewOutfitsNotificationWidgetController CreateNewOutfitsNotificationWidgetController(
        UIElement parentElement
    ) => throw new NotSupportedException();

    public virtual OutfitNotificationWidgetController CreateOutfitNotificationWidgetController(
        OutfitNotificationWidget widget,
        WardrobeOutfitPair pair
    ) => throw new NotSupportedException();

    public virtual OutfitTextureWidgetController CreateOutfitTextureWidgetController(
        OutfitTextureWidget widget,
        WardrobeOutfitPair pair
    ) => throw new NotSupportedException();
}
