using System.Globalization;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.Localization;
using CorvaneModules.PuzzleGames.LevelRush;

/// <summary>A race's notification before its instance ends: its text, with the hours left for "{0}".</summary>
public abstract class RaceNotificationText(string text) : ILevelRushNotificationProvider
{
    public string Text => text;

    public string GetTextForNotification(TimeSpan timeLeft, ActivatedFeatureInstanceData instance) =>
        L.Get(text).Replace("{0}", timeLeft.TotalHours.ToString(CultureInfo.InvariantCulture));
}

/// <summary>Level rush's notification before its instance ends.</summary>
public sealed class LevelRushNotificationProvider()
    : RaceNotificationText("Time to get going! There are only {0} hours left in the Orchard Race!");

/// <summary>The sprint's notification before its instance ends.</summary>
public sealed class VuvizuSprintNotificationProvider()
    : RaceNotificationText("Time to get going! There are only {0} hours left in the Bumblebee Sprint!");

/// <summary>The notification of a further race, whose row gives its text.</summary>
public sealed class RaceNotificationProvider(string text) : RaceNotificationText(text);
