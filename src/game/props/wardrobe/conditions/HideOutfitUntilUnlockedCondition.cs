namespace Moravel.Wardrobes;

/// <summary>Never met: the outfit waits until it is given or another route offers it.</summary>
public sealed class HideOutfitUntilUnlockedCondition : WardrobeConditionBase;
