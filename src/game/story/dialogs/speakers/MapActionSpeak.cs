namespace CorvaneModules.RurezeStory;

/// <summary>A map character says a short line in its bubble, which may close by itself after a while.</summary>
public sealed class MapActionSpeak : MapAction, IMapActionLocalizable
{
    /// <summary>The map object id of the speaker.</summary>
    [Authored]
    public string SpeakerId { get; set; } = "";

    [Authored]
    public string Text { get; set; } = "";

    /// <summary>Seconds the typed line stays up before it fades; 0 or less hides it once typed.</summary>
    [Authored]
    public float AutoStopTime { get; set; }

    public override bool IsAllowedWhenSkipping => true;
}
