using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Plays an animation of a character or another object on the map.</summary>
[Authored]
public sealed class MapActionPlayAnimation : MapAction, IMapActionWithMoveable
{
    public string map3dModelId = "";

    public string animation = "";

    public string? transitionAnimation;

    public Vector2 direction;

    public bool suppressTransitions;

    public int loops = 1;

    public string MapAnimatableID => map3dModelId;
    public string MoveableId => map3dModelId;
    public override bool IsAllowedWhenSkipping => true;
}
