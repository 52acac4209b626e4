/*
 * Provides a scheduler that accepts each call and does nothing, so callers need no special case
 * for missing notifications.
 */
using CorvaneModules.Foundation;
using CorvaneModules.LocalNotifications;

namespace Moravel.Pending;

public sealed record PendingNotificationsSystem(IScheduler Scheduler) : ISystem;

/// <summary>Builds a scheduler that is always switched off.</summary>
public sealed class PendingNotificationsBuilder : SystemBuilder<PendingNotificationsSystem>
{
    public override PendingNotificationsSystem Build() => new(new SilentScheduler());

    private sealed class SilentScheduler : IScheduler
    {
        public void EnableNotifications() { }

        public void DisableNotifications() { }

        /// <summary>
        /// The notification is dropped, so Contains still answers false for it afterwards and
        /// CancelNotification has nothing to remove.
        /// </summary>
        public void ScheduleNotification(Notification notification) { }

        public void CancelNotification(string id) { }

        public bool AreNotificationsEnabled() => false;

        public bool Contains(string id) => false;
    }
}
