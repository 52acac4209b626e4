/*
 * Keeps one local notification in step with the lives: the constructor subscribes to LivesChanged,
 * and each change cancels the pending notification and plans a new one while lives are missing.
 */
using CorvaneModules.Localization;
using CorvaneModules.LocalNotifications;
using CorvaneModules.PuzzleGames.Lives;

namespace Moravel.Lives;

/// <summary>Tells a player who is away that the lives are full again.</summary>
public sealed class LocalLivesNotification
{
    private const string Id = "lives_regenerated";

    public LocalLivesNotification(IScheduler localNotificationScheduler, ILivesManager livesManager) =>
        livesManager.LivesChanged += info =>
        {
            localNotificationScheduler.CancelNotification(Id);
            var missing = info.maxLives - info.currentLives;
            // With at most 5 lives, 3 left and 1800 seconds a life, it is due in 2 * 1800 = 3600
            // seconds.
            if (missing > 0)
                localNotificationScheduler.ScheduleNotification(
                    new(Id)
                    {
                        UtcWhen = Clock.UtcNow.AddSeconds((double)info.lifeRegenerationTime * missing),
                        Body = L.Get("Lives have re-generated"),
                    }
                );
        };
}
