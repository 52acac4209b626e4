/*
 * Fills the view from a wardrobe and an outfit, and passes the close button on as CloseClicked,
 * which OutfitUnlockedFlow answers by closing the view.
 */
using CorvaneModules.BriskUi;

namespace Moravel.Wardrobes;

public interface IOutfitUnlockedView
{
    void UpdateUI(Wardrobe wardrobe, Outfit outfit);
}

/// <summary>Shows a new outfit on its character, with its name.</summary>
[Authored]
public sealed class OutfitUnlockedView : UIView, IOutfitUnlockedView
{
    public OutfitVisualizer outfitVisualizer = null!;

    public UILabel? outfitNameLabel;

    public event Action CloseClicked = delegate { };

    public void UpdateUI(Wardrobe wardrobe, Outfit outfit)
    {
        outfitVisualizer.wardrobeId = wardrobe.Id;
        outfitVisualizer.outfitId = outfit.Id;
        // Comes after both ids are set, so that listeners never meet a new wardrobe with the old
        // outfit.
        outfitVisualizer.InvokeChanged();
        if (outfitNameLabel != null)
            outfitNameLabel.text = CorvaneModules.Localization.L.Get(outfit.Name);
    }

    public void CloseButtonClicked() => CloseClicked();
}
