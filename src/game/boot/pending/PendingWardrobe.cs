using CorvaneModules.PuzzleGames.GameCore;
using Moravel.Wardrobes;

namespace Moravel.Pending;

/// <summary>Stands where the wardrobe will: it knows no character, so outfit steps of the story do nothing.</summary>
public sealed class PendingWardrobe : IWardrobeModel, IWardrobeForcedModel, IWardrobeGetter, IWardrobeFlowFactory
{
    public void SetOutfit(Wardrobe wardrobe, Outfit outfit) { }

    public void SetOutfitOwned(Wardrobe wardrobe, Outfit outfit, string context) { }

    public void Add(Wardrobe wardrobe, Outfit outfit) { }

    public void Remove(Wardrobe wardrobe) { }

    public void Clear() { }

    public bool TryGetWardrobeAndOutfit(string wardrobeId, string outfitId, out Wardrobe? wardrobe, out Outfit? outfit)
    {
        (wardrobe, outfit) = (null, null);
        return false;
    }

    public IFlow CreateOutfitUnlockedFlow(Wardrobe wardrobe, Outfit outfit, float delay) =>
        throw new InvalidOperationException("No outfit exists to be unlocked yet.");

    /// <summary>The logics of the story's outfit steps, over the wardrobe that is not there yet.</summary>
    public WardrobeMapActionLogicFactory LogicFactory() => new(this, this, this, this);
}
