using Moravel.Props;
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>Makes its object clickable even though it is no prop.</summary>
public interface IMapClickableListener
{
    void OnClickDown();

    void OnClicked();

    void OnClickUp();
}

/// <summary>A prop or listener that can be picked by the parts of it that are on the screen.</summary>
public sealed class MapClickable : MapComponent
{
    private readonly List<Renderer> renderers = [];

    public MapProp? Prop { get; private set; }
    public IMapClickableListener? Listener { get; private set; }
    public int Order { get; private set; }
    public IReadOnlyList<Renderer> Renderers => renderers;
    public Action<VisibilityData>? Shown { get; set; }
    public Action<VisibilityData>? Hidden { get; set; }

    public override MapComponentInitializationOrder IntializationOrder => MapComponentInitializationOrder.Second;

    /// <summary>Starts to watch the object's renderers, and those of each variation that the player may pick.</summary>
    public void Watch()
    {
        (Prop, Listener, Order) = (Get<MapProp>(), Get<IMapClickableListener>(), Get<MapClickableOrder>()?.Order ?? 0);
        if (Prop == null)
        {
            RebuildColliders();
            return;
        }
        Prop.VariationChanged += OnVariationChanged;
        OnVariationChanged(Prop);
    }

    private void OnVariationChanged(MapProp prop)
    {
        if (prop.CurrentVariation is { IsPickable: true })
            RebuildColliders();
    }

    private void RebuildColliders()
    {
        // The area may have arrived while the map was hidden, so only the switches below this object count.
        foreach (var renderer in SceneObject.GetAllInChildren<Renderer>(includeInactive: true))
        {
            var isLight = renderer.SceneObject.Layer is MapLayers.Lighting or MapLayers.LightingAdditive;
            if (isLight || !IsSwitchedOn(renderer.Transform) || renderers.Contains(renderer))
                continue;
            renderers.Add(renderer);
            var data = new VisibilityData(this, renderer);
            renderer.BecameVisible += () => Shown?.Invoke(data);
            renderer.BecameInvisible += () => Hidden?.Invoke(data);
            if (renderer.IsVisible)
                Shown?.Invoke(data);
        }
    }

    private bool IsSwitchedOn(Transform? node) =>
        node == null || node == Transform || node.SceneObject.ActiveSelf && IsSwitchedOn(node.Parent);
}
