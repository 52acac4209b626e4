/*
 * Gathers the game-side facts that MessageMetaData puts into a support message. Most are read from
 * the settings, level manager and device tier at the moment of the call. The last attempted level
 * is different: event handlers hooked up in the constructor record it ahead of time in player
 * prefs, so the provider must exist before a play flow is created for that flow's levels to be
 * recorded.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.MainLevels;
using CorvaneModules.PetInventory.Inventory;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.TieredPerformance;
using CorvaneModules.UserSettings;
using CorvaneModules.UserSupport.DataProviders;
using Moravel.Wardrobes;

/// <summary>
/// The game's facts for support: the settings as they are uploaded, how far the player is, the level last started,
/// the device's tier, the pets and the outfits.
/// </summary>
public sealed class ClientMessageMetaDataProvider : IClientMessageMetaDataProvider
{
    private readonly IUserSettings userSettingsManager;
    private readonly IMainLevelsManager mainLevels;
    /// <summary>
    /// The value is found again by these two strings; changing either one loses what is already
    /// saved.
    /// </summary>
    private readonly PlayerPrefsUnsignedString lastAttemptedLevelName = new(
        "ClientMessageMetaDataProvider",
        "lastAttemptedLevelName"
    );
    private readonly IDeviceTier deviceTier;

    public ClientMessageMetaDataProvider(
        IUserSettings userSettingsManager,
        IMainLevelsManager mainLevels,
        IPlayFlowEvents playFlowEvents,
        IDeviceTier deviceTier
    )
    {
        (this.userSettingsManager, this.mainLevels, this.deviceTier) = (userSettingsManager, mainLevels, deviceTier);
        // Two nested subscriptions: each new play flow is followed for its session starts, and
        // each start overwrites the saved name, so only the latest remains.
        playFlowEvents.PlayFlowCreated += flow =>
            flow.LevelSessionStarted += session => lastAttemptedLevelName.Save(session.LevelProxy.LevelAsset.Name);
    }

    public bool UserIsPaying => userSettingsManager.GetSettings<PersistableState>().IsPayingUser;

    public void AddUserSettings(out Hashtable privateUserSettings, out Hashtable publicUserSettings) =>
        userSettingsManager.UserSettingsToHashTable(out privateUserSettings, out publicUserSettings);

    public void AddCustomData(out Hashtable customData)
    {
        // Missing settings or a missing list become an empty list, so the joined text below is ""
        // rather than a failure.
        var pets = userSettingsManager.GetSettings<PetInventoryPersistableState>()?.Pets ?? [];
        var wardrobes = userSettingsManager.GetSettings<WardrobeModelPersistableState>()?.Wardrobes ?? [];
        // The human number of the farthest unlocked level less one is reported as completed: 21
        // gives 20. Outfits are written as key.outfit, so key "cat" owning "hat" and "scarf" gives
        // "cat.hat, cat.scarf".
        customData = new Hashtable
        {
            ["FarthestCompletedLevelHumanNumber"] =
                mainLevels.GetHumanNumberFromLevelIndex(mainLevels.GetFarthestUnlockedLevelIndex()) - 1,
            ["lastAttemptedLevelName"] = lastAttemptedLevelName.Exists() ? lastAttemptedLevelName.Load() : "",
            ["deviceTier"] = deviceTier.GetTier().CurrentTier.ToString(),
            ["pets"] = string.Join(", ", pets.Select(pet => pet.Id)),
            ["wardrobe"] = string.Join(
                ", ",
                wardrobes.SelectMany(wardrobe =>
                    wardrobe.Value.OwnedOutfits.Select(outfit => wardrobe.Key + "." + outfit)
                )
            ),
        };
    }
}
