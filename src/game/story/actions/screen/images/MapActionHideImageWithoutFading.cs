using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Replaces the picture by the map at once.</summary>
public sealed class MapActionHideImageWithoutFading : MapAction
{
    public override bool IsAllowedWhenSkipping => true;
}
