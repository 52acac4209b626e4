using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Darkens the picture away and brings the map back.</summary>
public sealed class MapActionHideImage : MapAction
{
    public override bool IsAllowedWhenSkipping => true;
}
