using Orvelind.Engine.Graphics;

namespace CorvaneModules.GameCore.Boosters;

public interface IBoosterMaskOverlay
{
    void Initialize(Camera camera);
    void Clear();
    void AddCutout(Vector3 worldPosition, Vector2 size);
    bool Disable();
    void SetDepth(float depth);
    void ClearCutouts();
}

/// <summary>
/// The places a booster may be aimed at while the player chooses: one oval cut-out per selectable cell, for the camera
/// of the selection view. It is made on first use and forgotten by <see cref="Clear"/>.
/// </summary>
public sealed class BoosterMaskOverlay : IBoosterMaskOverlay
{
    private readonly List<(Vector3 Position, Vector2 Size)> cutouts = [];
    private bool exists;

    public bool IsEnabled { get; private set; }
    public float Depth { get; private set; }
    public Camera? Camera { get; private set; }
    public IReadOnlyList<(Vector3 Position, Vector2 Size)> Cutouts => cutouts;

    public void Initialize(Camera camera)
    {
        Camera = camera;
        exists = true;
        IsEnabled = true;
    }

    public void Clear()
    {
        if (!exists)
            return;
        IsEnabled = false;
        cutouts.Clear();
        exists = false;
        // The selection view's camera, which goes with the view: kept, it would hold the closed view until the next.
        Camera = null;
    }

    public void AddCutout(Vector3 worldPosition, Vector2 size)
    {
        if (exists)
            cutouts.Add((worldPosition, size));
    }

    public bool Disable()
    {
        if (!exists)
            return false;
        IsEnabled = false;
        return true;
    }

    public void SetDepth(float depth) => Depth = depth;

    public void ClearCutouts() => cutouts.Clear();
}
