using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Keeps a moveable on another one, or on the middle of a group, until a stop; mark it dontWait.</summary>
[Authored]
public sealed class MapActionFollow : MapAction, IMapActionWithMoveable
{
    public enum FollowBehaviour
    {
        LerpThenLock,
        TeleportThenStop,
    }

    private string moveableId = "";

    private string followId = "";

    private List<string> groupFollowIds = [];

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
