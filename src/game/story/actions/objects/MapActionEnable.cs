using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Shows an object on the map.</summary>
public sealed class MapActionEnable : MapAction
{
    [Authored]
    public string objectId = "";

    public override bool IsAllowedWhenSkipping => true;
}
