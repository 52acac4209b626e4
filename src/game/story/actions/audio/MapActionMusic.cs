using CorvaneModules.BriskUi;
using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Plays a story tune over the music; the script goes on at once.</summary>
[Authored]
public sealed class MapActionMusic : MapAction
{
    public SoundDefinition soundDefinition = new();
}
