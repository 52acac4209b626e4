using Orvelind.Engine.Graphics;

namespace Corvane;

/// <summary>
/// One hole in a <see cref="MaskOverlay"/>: an oval or a rectangle in the viewport of the camera that draws what it
/// shows. World values are kept, so that the hole can be placed again when the screen changes.
/// </summary>
public sealed class MaskOverlayCutout
{
    private Vector2 viewportPosition;
    private Vector2 viewportSize;
    private bool oval;
    private Vector3 worldPosition;
    private Vector2 worldSize;

    internal Action? changed;

    /// <summary>The camera that draws the cutout's target; without one, world values are taken as viewport values.</summary>
    public Camera? Camera { get; set; }

    public string? Layer { get; set; }

    /// <summary>The centre, from 0 to 1 across the viewport.</summary>
    public Vector2 ViewportPosition
    {
        get => viewportPosition;
        set
        {
            viewportPosition = value;
            changed?.Invoke();
        }
    }

    /// <summary>The size in device units, in which the whole viewport is 2 by 2.</summary>
    public Vector2 ViewportSize
    {
        get => viewportSize;
        set
        {
            viewportSize = value;
            changed?.Invoke();
        }
    }

    public bool Oval
    {
        get => oval;
        set
        {
            oval = value;
            changed?.Invoke();
        }
    }

    public Vector3 WorldPosition
    {
        get => worldPosition;
        set
        {
            worldPosition = value;
            ViewportPosition = Camera.IsAlive() ? Camera.WorldToViewport(value).XY() : value.XY();
        }
    }

    public Vector2 WorldSize
    {
        get => worldSize;
        set
        {
            worldSize = value;
            ViewportSize = Camera.IsAlive() ? ToDeviceUnits(Camera, value) : value;
        }
    }

    public void SetFromWorldSpace(Camera? camera, Vector3 position, Vector2 size)
    {
        Camera = camera;
        WorldPosition = position;
        WorldSize = size;
    }

    /// <summary>Places the cutout again from its world values, for a camera that has moved or been resized.</summary>
    public void Refresh()
    {
        if (!Camera.IsAlive())
            return;
        WorldPosition = worldPosition;
        WorldSize = worldSize;
    }

    private static Vector2 ToDeviceUnits(Camera camera, Vector2 size)
    {
        var height = 2 * camera.OrthographicSize;
        return new Vector2(2 * size.X / (height * camera.Aspect), 2 * size.Y / height);
    }
}
