using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>A step that acts on a rectangle of the map.</summary>
public interface IRectAction
{
    Rect Target { get; set; }
}

/// <summary>Zooms the camera in or out, onto a box of the map, or to a named zoom.</summary>
[Authored]
public sealed class MapActionZoom : MapAction, IRectAction
{
    public enum ZoomDirection
    {
        ZoomIn,
        ZoomOut,
        Custom,
        Preset,
    }

    private ZoomDirection Direction;

    private Rect zoomTarget;

    public float duration;

    public bool teleport;

    public bool usePosition = true;

    public string presetID = "";

    public ZoomDirection ZoomSelection
    {
        get => Direction;
        set => Direction = value;
    }

    public Rect Target
    {
        get => zoomTarget;
        set => zoomTarget = value;
    }

    public override bool IsAllowedWhenSkipping => true;
}
