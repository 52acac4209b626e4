using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Slides the cinematic bars out.</summary>
public sealed class MapActionHideBars : MapAction;
