using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Darkens the screen or brings the map back.</summary>
[Authored]
public sealed class MapActionFade : MapAction
{
    public FadeType fadeBehaviour;
}
