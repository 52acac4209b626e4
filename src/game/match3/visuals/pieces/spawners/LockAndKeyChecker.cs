using ECS;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Keeps a piece that a lock has just released from showing its first change of health as a hit.</summary>
public sealed class LockAndKeyChecker
{
    private bool firstAllowedCheck = true;

    public void Reset() => firstAllowedCheck = true;

    public bool IsAllowed(Entity piece)
    {
        var wasFirst = firstAllowedCheck;
        firstAllowedCheck = false;
        return !wasFirst || !piece.HasComponent<SpawnedFromLockAndKey>();
    }
}
