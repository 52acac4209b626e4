namespace CorvaneModules.CollectionLeague;

/// <summary>Why the board deserves to open by itself at the map's next rest.</summary>
public enum ReasonToShowAutomatically
{
    None = 0,
    UserSegmentChanged = 1,
    GroupRewardCanBeClaimed = 2,
}
