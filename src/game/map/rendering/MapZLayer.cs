namespace Moravel.Map;

public enum MapZLayer
{
    Upright,
    Flat,
    Overlay,
}

/// <summary>Says that an object needs a <see cref="MapZSorter"/> beside it to be drawn in its place.</summary>
public interface IRequiresZSorter;

public interface IMapBackgroundable : IMapComponent
{
    bool IsBackground { get; }
}

/// <summary>The map's sorting layers, back to front: background flat, background upright, flat, upright, overlay.</summary>
public static class MapZLayerExtensions
{
    public static bool SupportsBackground(this MapZLayer layer) => layer != MapZLayer.Overlay;

    /// <summary>The layer after this one, from overlay round to upright again.</summary>
    public static MapZLayer Next(this MapZLayer layer) =>
        layer == MapZLayer.Overlay ? MapZLayer.Upright : (MapZLayer)((int)layer + 1);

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
