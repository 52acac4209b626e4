using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>A step that acts on a rectangle of the map.</summary>
public interface IRectAction
{
    Rect Target { get; set; }
}

/// <summary>Zooms the camera in or out, onto a box of the map, or to a named zoom.</summary>
public sealed class MapActionZoom : MapAction, IRectAction
{
    public enum ZoomDirection
    {
        ZoomIn,
        ZoomOut,
        Custom,
        Preset,
    }

    [Authored]
    private ZoomDirection Direction;

    [Authored]
    private Rect zoomTarget;

    [Authored]
    public float duration;

    [Authored]
    public bool teleport;

    [Authored]
    public bool usePosition = true;

    [Authored]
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
