using CorvaneModules.RurezeMap.MapSystem.Visuals;

namespace CorvaneModules.RurezeMap.MapSystem;

/// <summary>The map's settings for characters that talk.</summary>
[Authored]
public sealed class SpeakerSetup
{
    /// <summary>The bubble that every speaker makes for itself when it first speaks.</summary>
    public SpeechBubble? SpeechBubbleTemplate;
}
