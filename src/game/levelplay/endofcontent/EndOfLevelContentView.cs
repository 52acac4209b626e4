namespace CorvaneModules.GameCore.EndOfContentForRureze;

/// <summary>Shown when the player asks for a level after the last one.</summary>
public sealed class EndOfLevelContentView : EndOfContentView;
