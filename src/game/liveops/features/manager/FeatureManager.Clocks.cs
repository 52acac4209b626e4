/*
 * Answers how long features and their instances have left, on two clocks. The live clock is the
 * last server time plus the device seconds since; StabilizedTime is a static copy of it that moves
 * on by its own timer and jumps only when SyncTime runs. Queries without Stabilized in their name
 * use the live clock. Overloads that take only a handler look up the type's single feature or
 * instance and give -1 when there is none. Expiry notifications are planned here too, from the
 * live time left.
 */
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LocalNotifications;
using CorvaneModules.TimeTracking;

namespace CorvaneModules.FeatureManager;

public sealed partial class FeatureManager
{
    /// <summary>The last server time received; kept in the saved state for starts without a network.</summary>
    public int ServerTimeStamp
    {
        // While the field is 0 the saved stamp is read and kept. The result stays 0 if none was
        // saved, and CanActivateFeature then refuses.
        get => serverTimeStamp != 0 ? serverTimeStamp : serverTimeStamp = State.ServerTimestamp;
        set => (serverTimeStamp, State.ServerTimestamp) = (value, value);
    }

    /// <summary>The device's seconds since the last server time arrived.</summary>
    public int TimePassed => timeTracker.GetTimer(TIME_STAMP_KEY)?.GetTimePassedInSeconds() ?? 0;

    public int ServerTime
    {
        get => ServerTimeStamp + TimePassed;
        set
        {
            // The stamp and its timer belong together, as their sum is the time: stamp 1000 and 30
            // seconds passed read as 1030.
            timeTracker.AddTimer(TIME_STAMP_KEY, int.MaxValue);
            ServerTimeStamp = value;
            // The first server time also starts the countdown clock; later ones leave it alone so
            // that visible countdowns do not jump. SyncTime reads ServerTime, so the stamp must be
            // set before this.
            if (StabilizedTime.TimeStamp == 0)
                StabilizedTime.SyncTime(this);
        }
    }

    private int Now => ServerTimeStamp + TimePassed;

    public void ServerTimeUpdated(int serverTime) => ServerTime = serverTime;

    /// <summary>
    /// Negative once the start has passed. The start is cut to its low 32 bits, just as
    /// GetAvailabilityForFeature does, so both judge the same moment.
    /// </summary>
    public int GetTimeLeftToFeatureStart(FeatureData featureData) => unchecked((int)featureData.StartUnixTime) - Now;

    public long GetTimeLeftToFeatureEnd(FeatureData featureData) => featureData.CorrectedEndUnixTime - Now;

    /// <summary>
    /// An instance must start early enough to fit its minimum duration: with end 5000, minimum 600
    /// and now 4000, 400 seconds remain. A negative minimum counts as 0.
    /// </summary>
    public long GetTimeLeftToFeatureActivationWindowClose(FeatureData featureData) =>
        (long)End32(featureData) - Math.Max(featureData.MinDuration, 0) - Now;

    /// <summary>
    /// Without activation data the count runs from 0, which gives the whole of Now.
    /// </summary>
    public int GetTimePassedSinceFeatureActivation(ActivatedFeatureInstanceData instance) =>
        Now - (instance.FeatureInstanceActivationData?.ActivationServerTimeStamp ?? 0);

    /// <summary>
    /// The rest of the duration, cut off at the feature's end: a limit of 3600 with 600 passed
    /// leaves 3000, but if the feature ends in 1000 the answer is 1000. Never below 0.
    /// </summary>
    public int GetTimeLeftToFeatureDurationEnd(IFeatureTypeHandler handler, ActivatedFeatureInstanceData instance)
    {
        // In single precision, as the saved instances of other installations were judged.
        float longest = MaxDurationOf(instance.FeatureData);
        float passed = GetTimePassedSinceFeatureActivation(instance);
        var leftToEnd = Math.Max(0f, GetTimeLeftToFeatureEnd(instance.FeatureData));
        var left = Math.Clamp(longest - passed, 0f, leftToEnd);
        // As a float, int.MaxValue rounds up to 2147483648, which does not fit an int, so it is
        // caught before the cast.
        return left >= 2147483648f ? int.MaxValue : (int)left;
    }

    public long GetStabilizedTimeLeftToFeatureEnd(FeatureData featureData) =>
        Math.Min(featureData.CorrectedEndUnixTime - StabilizedTime.ServerTime, int.MaxValue);

    public long GetStabilizedTimeLeftToFeatureActivationWindowClose(FeatureData featureData) =>
        (long)End32(featureData) - Math.Max(featureData.MinDuration, 0) - StabilizedTime.ServerTime;

    /// <summary>
    /// Can be negative: activation is stamped by the live clock, and this one may lag behind it.
    /// </summary>
    public int GetStabilizedTimePassedSinceFeatureActivation(ActivatedFeatureInstanceData instance) =>
        StabilizedTime.ServerTime - (instance.FeatureInstanceActivationData?.ActivationServerTimeStamp ?? 0);

    /// <summary>
    /// The same rule as on the live clock, but in whole numbers. The long keeps the subtraction
    /// from overflowing, and the upper bound is held at 0 or more because Math.Clamp throws when it
    /// lies below the lower one. That bound is at most int.MaxValue, so the cast fits.
    /// </summary>
    public int GetStabilizedTimeLeftToFeatureDurationEnd(ActivatedFeatureInstanceData state)
    {
        var left = (long)MaxDurationOf(state.FeatureData) - GetStabilizedTimePassedSinceFeatureActivation(state);
        return (int)Math.Clamp(left, 0, Math.Max(0, GetStabilizedTimeLeftToFeatureEnd(state.FeatureData)));
    }

    public int GetStabilizedTimeLeftToFeatureDurationEnd(IFeatureTypeHandler handler)
    {
        VerifySingleInstanceFeature(handler);
        return GetActivatedFeature(handler) is { } instance ? GetStabilizedTimeLeftToFeatureDurationEnd(instance) : -1;
    }

    public int GetStabilizedTimeLeftToFeatureDurationEnd(
        IFeatureTypeHandler handler,
        ActivatedFeatureInstanceData instance
    ) => GetStabilizedTimeLeftToFeatureDurationEnd(instance);

    public int GetTimeLeftToFeatureStart(IFeatureTypeHandler handler) =>
        SingleFeature(handler, GetTimeLeftToFeatureStart);

    public long GetTimeLeftToFeatureEnd(IFeatureTypeHandler handler) => SingleFeature(handler, GetTimeLeftToFeatureEnd);

    public long GetTimeLeftToFeatureActivationWindowClose(IFeatureTypeHandler handler) =>
        SingleFeature(handler, GetTimeLeftToFeatureActivationWindowClose);

    public long GetStabilizedTimeLeftToFeatureEnd(IFeatureTypeHandler handler) =>
        SingleFeature(handler, GetStabilizedTimeLeftToFeatureEnd);

    public long GetStabilizedTimeLeftToFeatureActivationWindowClose(IFeatureTypeHandler handler) =>
        SingleFeature(handler, GetStabilizedTimeLeftToFeatureActivationWindowClose);

    public int GetTimePassedSinceFeatureActivation(IFeatureTypeHandler handler) =>
        SingleInstance(handler, GetTimePassedSinceFeatureActivation);

    public int GetTimeLeftToFeatureDurationEnd(IFeatureTypeHandler handler) =>
        SingleInstance(handler, instance => GetTimeLeftToFeatureDurationEnd(handler, instance));

    public int GetStabilizedTimePassedSinceFeatureActivation(IFeatureTypeHandler handler) =>
        SingleInstance(handler, GetStabilizedTimePassedSinceFeatureActivation);

    /// <summary>
    /// Asks about the first offered feature, whether or not its window is open. A query that goes
    /// below zero can also give -1 itself, as the time to start does one second after the start.
    /// </summary>
    private T SingleFeature<T>(IFeatureTypeHandler handler, Func<FeatureData, T> query)
        where T : INumber<T>
    {
        VerifySingleInstanceFeature(handler);
        return GetFeature(handler) is { } feature ? query(feature) : -T.One;
    }

    /// <summary>
    /// Goes through the filtered lookup, so a stored instance with missing assets gives -1 as well.
    /// </summary>
    private int SingleInstance(IFeatureTypeHandler handler, Func<ActivatedFeatureInstanceData, int> query)
    {
        VerifySingleInstanceFeature(handler);
        return GetActivatedFeature(handler) is { } instance ? query(instance) : -1;
    }

    private static int End32(FeatureData featureData) => unchecked((int)featureData.CorrectedEndUnixTime);

    /// <summary>
    /// A maximum duration below 1 means no limit.
    /// </summary>
    private static int MaxDurationOf(FeatureData featureData) =>
        featureData.MaxDuration < 1 ? int.MaxValue : featureData.MaxDuration;

    /// <summary>
    /// Plans one notification for each warning time of the handler's settings; handlers without
    /// settings get none. It also runs for running instances whenever a new list names them.
    /// </summary>
    public void ScheduleNotifications(IFeatureTypeHandler handler, ActivatedFeatureInstanceData instance)
    {
        if (handler is not IFeatureNotifications { FeatureNotificationSettings: { } settings } notifying)
            return;
        var left = GetTimeLeftToFeatureDurationEnd(handler, instance);
        foreach (var before in settings.GetNotificationTimes())
        {
            // Warnings whose moment has come or gone are left out: with 3600 seconds left, one for
            // 7200 before the end is skipped and one for 600 is planned 3000 seconds from now.
            if (before >= left)
                continue;
            localNotificationsScheduler.ScheduleNotification(
                new Notification(string.Format("{0}_expires_{1}", instance.Id, before))
                {
                    UtcWhen = DateTime.UnixEpoch.AddSeconds((double)left + Now - before),
                    Body = notifying.GetNotificationText(TimeSpan.FromSeconds(before), instance),
                    BadgeCount = 1,
                }
            );
        }
    }

    /// <summary>
    /// The identifier must be built exactly as in ScheduleNotifications, from the same id and
    /// warning time, or the notification would stay planned.
    /// </summary>
    public void CancelNotifications(IFeatureTypeHandler handler, FeatureData featureData)
    {
        if (handler is not IFeatureNotifications { FeatureNotificationSettings: { } settings })
            return;
        foreach (var before in settings.GetNotificationTimes())
            localNotificationsScheduler.CancelNotification(string.Format("{0}_expires_{1}", featureData.Id, before));
    }

    /// <summary>The clock of countdowns: it moves with the device and is set right only while the screen is hidden.</summary>
    public static class StabilizedTime
    {
        public const string STABILIZED_TIME_STAMP_KEY = "FeatureManagerStabilizedTimeKey";

        /// <summary>
        /// Null until the first sync, and TimePassed is then 0. Being static, the clock is shared
        /// by all managers.
        /// </summary>
        private static ITimeTracker? tracker;

        public static int TimeStamp { get; private set; }

        public static int TimePassed => tracker?.GetTimer(STABILIZED_TIME_STAMP_KEY)?.GetTimePassedInSeconds() ?? 0;

        public static int ServerTime => TimeStamp + TimePassed;

        public static void SyncTime(FeatureManager manager)
        {
            tracker = manager.timeTracker;
            TimeStamp = manager.ServerTime;
            tracker.AddTimer(STABILIZED_TIME_STAMP_KEY, int.MaxValue);
        }

        /// <summary>
        /// With the stamp back at 0, the next server time that is set syncs this clock again.
        /// </summary>
        internal static void Reset() => (TimeStamp, tracker) = (0, null);
    }
}
