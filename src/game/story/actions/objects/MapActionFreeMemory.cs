using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Frees what nothing refers to any more, between two heavy scenes.</summary>
public sealed class MapActionFreeMemory : MapAction;
