using System.Globalization;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.Localization;
using CorvaneModules.PuzzleGames.LevelRush;

/// <summary>Level rush's notification before its instance ends.</summary>
public sealed class LevelRushNotificationProvider : ILevelRushNotificationProvider
{
    public string GetTextForNotification(TimeSpan timeLeft, ActivatedFeatureInstanceData instance) =>
        L.Get("Time to get going! There are only {0} hours left in the Orchard Race!")
            .Replace("{0}", timeLeft.TotalHours.ToString(CultureInfo.InvariantCulture));
}

/// <summary>The sprint's notification before its instance ends.</summary>
public sealed class VuvizuSprintNotificationProvider : ILevelRushNotificationProvider
{
    public string GetTextForNotification(TimeSpan timeLeft, ActivatedFeatureInstanceData instance) =>
        L.Get("Time to get going! There are only {0} hours left in the Bumblebee Sprint!")
            .Replace("{0}", timeLeft.TotalHours.ToString(CultureInfo.InvariantCulture));
}
