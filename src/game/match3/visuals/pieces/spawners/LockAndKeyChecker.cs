using ECS;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Keeps a piece that a lock has just released from showing its first change of health as a hit.</summary>
public sealed class LockAndKeyChecker
{
    private bool firstAllowedCheck = true;

    public void Reset() => firstAllowedCheck = true;

    /// <summary>Only the first change that the spawner sees after a reset can be held back.</summary>
    public bool PlayingEffectIsDisallowed(Entity piece)
    {
        if (!firstAllowedCheck)
            return false;
        firstAllowedCheck = false;
        return piece.HasComponent<SpawnedFromLockAndKey>();
    }
}
