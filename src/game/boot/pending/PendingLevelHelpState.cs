using CorvaneModules.LevelHelps;

namespace Moravel.Pending;

/// <summary>Stands where the level helps will: no teammate's level is ever being played.</summary>
public sealed class PendingLevelHelpState : ILevelHelpState
{
    public bool IsHelpInProgress => false;
}
