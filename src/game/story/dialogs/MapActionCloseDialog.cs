namespace CorvaneModules.RurezeStory;

/// <summary>Ends a conversation: the portraits leave and the overlay closes.</summary>
public sealed class MapActionCloseDialog : MapAction;
