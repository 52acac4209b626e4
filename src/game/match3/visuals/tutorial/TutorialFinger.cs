namespace Match3.Visuals;

/// <summary>Marks the template of the hand that points at what a tutorial step asks the player to touch.</summary>
public sealed class TutorialFinger : Component;
