namespace Moravel.Wardrobes;

/// <summary>Dresses a character in an outfit for good.</summary>
public sealed class MapActionChangeOutfit : OutfitMapAction;
