namespace CorvaneModules.GameCore.EndOfContentForRureze;

/// <summary>Shown when the player has finished every story task released so far.</summary>
public sealed class EndOfStoryContentView : EndOfContentView;
