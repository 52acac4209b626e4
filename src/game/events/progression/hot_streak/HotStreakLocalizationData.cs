namespace CorvaneModules.RurezeGame.HotStreakRureze;

/// <summary>The texts of a warning before leaving a level with a streak running, for a screen that asks first.</summary>
public static class HotStreakLocalizationData
{
    public const string LeaveLevelTitle = "Are you sure?";

    public const string LeaveLevelText = "You’ll lose your Hot Streak bonuses if you leave the level now.";
}
