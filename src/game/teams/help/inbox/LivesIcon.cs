namespace CorvaneModules.TeamInboxForRureze;

/// <summary>Marks the team screen's lives picture, which shows only beside the inbox.</summary>
public sealed class LivesIcon : Component { }
