using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Hides an object on the map.</summary>
[Authored]
public sealed class MapActionDisable : MapAction
{
    public string objectId = "";

    public override bool IsAllowedWhenSkipping => true;
}
