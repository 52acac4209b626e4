using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Hides an object on the map.</summary>
public sealed class MapActionDisable : MapAction
{
    [Authored]
    public string objectId = "";

    public override bool IsAllowedWhenSkipping => true;
}
