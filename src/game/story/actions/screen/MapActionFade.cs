using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Darkens the screen or brings the map back.</summary>
public sealed class MapActionFade : MapAction
{
    [Authored]
    public FadeType fadeBehaviour;
}
