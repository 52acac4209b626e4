using CorvaneModules.RurezeStory;
using Moravel.Map;

namespace CorvaneModules.RurezeActions;

/// <summary>Waits for the player to tap a spot or an area of the map; skipping stops here.</summary>
[Authored]
public sealed class MapActionTap : MapAction, IRectAction
{
    public enum TapMode
    {
        Position,
        Area,
    }

    public enum TapParticlesPositionMode
    {
        Centered,
        Custom,
    }

    public Location tapLocation;

    private Rect tapRect;

    public TapMode tapMode;

    public TapParticlesPositionMode particlesPositionMode;

    public Location particlesCustomLocation;

    public Rect Target
    {
        get => tapRect;
        set => tapRect = value;
    }

    public override bool IsAllowedWhenSkipping => true;
    public override bool ResetsSkipping => true;
}
