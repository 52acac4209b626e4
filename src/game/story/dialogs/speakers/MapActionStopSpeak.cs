namespace CorvaneModules.RurezeStory;

/// <summary>A map character's bubble fades.</summary>
public sealed class MapActionStopSpeak : MapAction
{
    [Authored]
    public string SpeakerId { get; set; } = "";

    public override bool IsAllowedWhenSkipping => true;
}
