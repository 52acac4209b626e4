using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>
/// The stars and the next level of a won help that the service has closed and the game has not granted yet. The
/// service answers a second claim with a refusal, so the reward reaches the disk as the service's answer comes, and
/// leaves the record in the same step as the grant; a game ended between the two is granted it at the garden's next
/// rest, where the play button moves on to the next level as after a claim.
/// </summary>
public sealed class UnclaimedLevelHelpReward(
    ILocalStorageObject<StoredLevelHelpReward> storage,
    IInventoryManager inventoryManager,
    ILevelProgressState levelProgressState,
    ITeamLevelHelpEvents events
)
{
    public const string LogCategory = "TeamLevelHelps";

    private bool hasGivenStored;

    /// <summary>Writes the reward of a help just claimed at the service to the disk at once.</summary>
    public void Keep(int levelIndex, int stars)
    {
        storage.Save(new StoredLevelHelpReward { LevelIndex = levelIndex, Stars = stars });
        CorvanePlayerPrefs.SaveNow();
    }

    /// <summary>Grants the stars and the level past the help's; the record goes with the same save as they.</summary>
    public void Grant(int levelIndex, int stars)
    {
        storage.Delete();
        if (levelProgressState.HasPassedProgress(levelIndex))
            return;
        inventoryManager.Add(InventoryItem.Star, stars, LevelHelpRequestClaimer.InventoryCause);
        levelProgressState.SetProgress(levelIndex + 1);
    }

    /// <summary>Grants what an earlier run kept and never granted, once a run.</summary>
    public void GiveStored()
    {
        if (hasGivenStored)
            return;
        hasGivenStored = true;
        if (!storage.Exists() || storage.Load() is not { LevelIndex: >= 0 } stored)
            return;
        Log.Info(
            LogCategory,
            () =>
                $"Granting the {stored.Stars} star(s) of level {stored.LevelIndex + 1}'s help that an earlier run claimed"
        );
        Grant(stored.LevelIndex, stored.Stars);
        // As after a claim in this run: the request buttons look again at the level the player is on now.
        events.OnLevelHelpClaimed();
    }
}

/// <summary>The stored form of <see cref="UnclaimedLevelHelpReward"/>.</summary>
public sealed class StoredLevelHelpReward
{
    [JsonSerializable("levelIndex")]
    public int LevelIndex { get; set; } = -1;

    [JsonSerializable("stars")]
    public int Stars { get; set; }
}
