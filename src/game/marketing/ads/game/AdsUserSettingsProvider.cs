using CorvaneModules.Ads.Interstitials;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.MainLevels;
using CorvaneModules.UserSettings;

namespace CorvaneModules.GameCore.AdsForRureze;

/// <summary>How far the player got, for the ad server, which advertises only games that suit it.</summary>
public interface IUserProgressProvider
{
    int GetUserProgress();
}

/// <summary>Whether the player ever paid, and how far they got.</summary>
public sealed class AdsUserSettingsProvider(IUserSettings userSettings, IMainLevels mainLevels)
    : IPayingUserProvider,
        IUserProgressProvider
{
    public bool IsPayingUser() => userSettings.GetSettings<PersistableState>().IsPayingUser;

    public int GetUserProgress() => mainLevels.GetFarthestUnlockedLevelIndex();
}
