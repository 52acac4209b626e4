using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Keeps every character shown or hidden as it is across the next fade to black; mark it dontWait.</summary>
public sealed class MapActionStayAll : MapAction;
