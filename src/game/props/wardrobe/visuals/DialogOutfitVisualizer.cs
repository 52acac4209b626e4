/*
 * Adds an outfit visualizer to a dialog portrait and passes the skeleton it loads to the dialog's
 * callback.
 */
using Orvelind.Engine.Animation;

namespace Moravel.Wardrobes;

/// <summary>Dresses a dialog portrait in what its character wears; the basic outfit keeps the dialog's own portrait.</summary>
[Authored]
public sealed class DialogOutfitVisualizer
    : Component,
        CorvaneModules.RurezeStory.Dialog.IDialogCharacterExternalSkeletonData
{
    [Required]
    public string wardrobeId = "";

    public void SetExternal(SceneObject portrait, Action<SkeletonData?> setSkeleton)
    {
        var visualizer = portrait.Add<OutfitVisualizer>();
        visualizer.wardrobeId = wardrobeId;
        visualizer.visualType = OutfitVisualTypes.DialogCharacter;
        // Null visuals come from an unload and are skipped, so the portrait keeps its present
        // skeleton until the next look arrives.
        visualizer.VisualsChanged += visuals =>
        {
            if (visuals != null)
                setSkeleton(visualizer.VisualOutfit is { IsDefault: false } ? visuals as SkeletonData : null);
        };
        // Added last, so that a load it sets off finds the ids and the subscription in place.
        portrait.Add<CorvaneModules.ComponentLifecycle.LifecycleBroadcaster>();
    }
}
