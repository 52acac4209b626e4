using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Ends the story tune, and every other track with it.</summary>
public sealed class MapActionStopMusic : MapAction;
