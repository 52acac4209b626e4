namespace CorvaneModules.RurezeStory;

/// <summary>One line of a conversation between a left and a right portrait.</summary>
public sealed class MapActionDialog : MapActionDialogBase;
