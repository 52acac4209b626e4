using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Plays an animation of a character or another object on the map.</summary>
public sealed class MapActionPlayAnimation : MapAction, IMapActionWithMoveable
{
    [Authored]
    public string map3dModelId = "";

    [Authored]
    public string animation = "";

    [Authored]
    public string? transitionAnimation;

    [Authored]
    public Vector2 direction;

    [Authored]
    public bool suppressTransitions;

    [Authored]
    public int loops = 1;

    public string MapAnimatableID => map3dModelId;
    public string MoveableId => map3dModelId;
    public override bool IsAllowedWhenSkipping => true;
}
