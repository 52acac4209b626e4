using CorvaneModules.RurezeStory;

namespace Moravel.Props;

/// <summary>Sets a prop to a fixed look, such as away from its neglected one.</summary>
public sealed class MapActionChangeProp : MapAction, IMapActionChangeProp
{
    /// <summary>The prop's map object id.</summary>
    [Authored]
    public string decorationObjectId = "";

    [Authored]
    public int decorationID;

    [Authored]
    public bool waitForAnimation = true;

    public string DecorationObjectId => decorationObjectId;
    public int DecorationID => decorationID;
    public bool WaitForAnimation => waitForAnimation;

    public override bool IsAllowedWhenSkipping => true;
}
