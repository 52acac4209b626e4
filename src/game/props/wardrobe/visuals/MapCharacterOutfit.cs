using Moravel.Map;
using Orvelind.Engine.Animation;

namespace Moravel.Wardrobes;

/// <summary>
/// Dresses a character of the map: the visualizer beside it loads what the character wears (or what a task makes it
/// wear), and the map model is rebuilt from that; the basic outfit is the model's own.
/// </summary>
public sealed class MapCharacterOutfit : Component
{
    [Authored, Required]
    public OutfitVisualizer visualizer = null!;

    protected override void OnCreate() => visualizer.VisualsChanged += OnVisualsChanged;

    protected override void OnDestroy() => visualizer.VisualsChanged -= OnVisualsChanged;

    private void OnVisualsChanged(EngineObject? visuals)
    {
        if (Get<Map3DModel>() is not { } model)
            return;
        model.SetOutfitTemplate(visualizer.VisualOutfit is { IsDefault: false } ? visuals as SceneObject : null);
    }
}

/// <summary>Dresses a dialog portrait in what its character wears; the basic outfit keeps the dialog's own portrait.</summary>
public sealed class DialogOutfitVisualizer
    : Component,
        CorvaneModules.RurezeStory.Dialog.IDialogCharacterExternalSkeletonData
{
    [Authored, Required]
    public string wardrobeId = "";

    public void SetExternal(SceneObject portrait, Action<SkeletonData?> setSkeleton)
    {
        var visualizer = portrait.Add<OutfitVisualizer>();
        visualizer.wardrobeId = wardrobeId;
        visualizer.visualType = OutfitVisualTypes.DialogCharacter;
        visualizer.VisualsChanged += visuals =>
        {
            if (visuals != null)
                setSkeleton(visualizer.VisualOutfit is { IsDefault: false } ? visuals as SkeletonData : null);
        };
        portrait.Add<CorvaneModules.ComponentLifecycle.LifecycleBroadcaster>();
    }
}
