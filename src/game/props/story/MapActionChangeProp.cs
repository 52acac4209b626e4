using CorvaneModules.RurezeStory;

namespace Moravel.Props;

/// <summary>Sets a prop to a fixed look, such as away from its neglected one.</summary>
[Authored]
public sealed class MapActionChangeProp : MapAction, IMapActionChangeProp
{
    /// <summary>The prop's map object id.</summary>
    public string decorationObjectId = "";

    public int decorationID;

    public bool waitForAnimation = true;

    public string DecorationObjectId => decorationObjectId;
    public int DecorationID => decorationID;
    public bool WaitForAnimation => waitForAnimation;

    public override bool IsAllowedWhenSkipping => true;
}
