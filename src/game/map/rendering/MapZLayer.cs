namespace Moravel.Map;

public enum MapZLayer
{
    Upright,
    Flat,
    Overlay,
}

public interface IMapBackgroundable : IMapComponent
{
    bool IsBackground { get; }
}

/// <summary>The map's sorting layers, back to front: background flat, background upright, flat, upright, overlay.</summary>
public static class MapZLayerExtensions
{
    public static bool SupportsBackground(this MapZLayer layer) => layer != MapZLayer.Overlay;

    public static int GetSortingLayer(this MapZLayer layer, bool isBackground)
    {
        var index = layer switch
        {
            MapZLayer.Flat => 0,
            MapZLayer.Upright => 1,
            _ => 2,
        };
        return isBackground && layer.SupportsBackground() ? index : index + 2;
    }
}

/// <summary>Puts an object and everything below it on a fixed engine layer.</summary>
public sealed class MapSetLayer : Component
{
    public int Layer = -1;

    protected override void OnStart()
    {
        if (Layer > 0)
            SceneObject.SetLayerRecursively(Layer);
    }
}
