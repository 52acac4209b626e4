namespace Moravel.Wardrobes;

/// <summary>Dresses a character in an outfit until the task ends.</summary>
public sealed class MapActionForceOutfit : OutfitMapAction;
