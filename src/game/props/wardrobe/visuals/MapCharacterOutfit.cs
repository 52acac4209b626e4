using Moravel.Map;

namespace Moravel.Wardrobes;

/// <summary>
/// Dresses a character of the map: the visualizer beside it loads what the character wears (or what a task makes it
/// wear), and the map model is rebuilt from that; the basic outfit is the model's own.
/// </summary>
[Authored]
public sealed class MapCharacterOutfit : Component
{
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
