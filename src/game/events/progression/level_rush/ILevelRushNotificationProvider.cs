using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>The game's text of the notification before an instance ends.</summary>
public interface ILevelRushNotificationProvider
{
    string GetTextForNotification(TimeSpan timeLeft, ActivatedFeatureInstanceData instance);
}
