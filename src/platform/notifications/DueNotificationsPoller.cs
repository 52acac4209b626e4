namespace Orvelind.Platform;

/// <summary>Looks at the clock once a frame for the notes that have fallen due.</summary>
internal sealed class DueNotificationsPoller : Component
{
    protected override void OnUpdate() => DesktopNotificationService.ShowDueOfShared();
}
