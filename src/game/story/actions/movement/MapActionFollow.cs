using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Keeps a moveable on another one, or on the middle of a group, until a stop; mark it dontWait.</summary>
public sealed class MapActionFollow : MapAction, IMapActionWithMoveable
{
    public enum FollowBehaviour
    {
        LerpThenLock,
        TeleportThenStop,
    }

    [Authored]
    private string moveableId = "";

    [Authored]
    private string followId = "";

    [Authored]
    private List<string> groupFollowIds = [];

    [Authored]
    private FollowBehaviour followBehaviour;

    public string MoveableId
    {
        get => moveableId;
        set => moveableId = value;
    }

    public string TargetId
    {
        get => followId;
        set => followId = value;
    }

    public List<string> GroupTargetIds
    {
        get => groupFollowIds;
        set => groupFollowIds = value;
    }

    public FollowBehaviour Behaviour
    {
        get => followBehaviour;
        set => followBehaviour = value;
    }

    public override bool IsAllowedWhenSkipping => true;
}
