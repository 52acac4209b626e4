using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Shows an object on the map.</summary>
[Authored]
public sealed class MapActionEnable : MapAction
{
    public string objectId = "";

    public override bool IsAllowedWhenSkipping => true;
}
