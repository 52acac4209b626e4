using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Takes the full-screen view away, at once or after the player's tap.</summary>
[Authored]
public sealed class MapActionHideTemplate : MapAction
{
    public bool tapToContinue;

    /// <summary>With tapToContinue, hides anyway after this many seconds; 0 waits for the tap alone.</summary>
    public float autoContinueAfter;

    public override bool IsAllowedWhenSkipping => true;
}
