/*
 * Builds the inventory system on real settings, timers and life cycle events, with idle proxies
 * for the outside services. The constructor puts in an empty preference store and calls Restart; a
 * test calls Restart again to play a new start of the game over the same save, and Pass to let
 * time go by.
 */
using System.Reflection;
using CorvaneModules.Analytics;
using CorvaneModules.Foundation;
using CorvaneModules.FriendsSynchronization;
using CorvaneModules.Inventory;
using CorvaneModules.TimeTracking;
using CorvaneModules.UserSettings;
using Orvelind.Engine.Storage;
using Orvelind.Inventory;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>A real inventory over a real save and real timers, on a stopped clock.</summary>
internal sealed class EconomyRig : FreshStaticState
{
    public EconomyRig()
    {
        // Replaced here and not in Restart, so that saved amounts survive a restart.
        PreferenceStore.Current = new();
        Restart();
    }

    public StoppedClock Clock { get; } = new();
    public RecordedAnalytics Analytics { get; } = new();
    public ApplicationLifeCycleEvents LifeCycle { get; private set; } = null!;
    public ITimeTracker Timers { get; private set; } = null!;
    public InventorySystem Built { get; private set; } = null!;
    public InventoryManager Inventory => (InventoryManager)Built.InventoryManager;

    /// <summary>A collaborator that does nothing and answers false.</summary>
    public static T Idle<T>() => DispatchProxy.Create<T, IdleProxy>();

    /// <summary>
    /// Replaces LifeCycle, Timers and Built, so references taken from them earlier belong to the
    /// old run. The settings manager comes before the inventory, whose state is kept in it.
    /// </summary>
    public void Restart()
    {
        SceneLoop.Reset();
        _ = new UserSettingsManager(0, Idle<IFriendsCache>(), Idle<IUserSettingsCloudSynchronizer>());
        LifeCycle = new();
        Timers = new TimeTrackingSystemBuilder(LifeCycle).Build().TimeTracker;
        Built = new InventorySystemBuilder(
            Analytics,
            new ExternalAnalytics(),
            Timers,
            new UnlimitedItemsProvider()
        ).Build();
    }

    /// <summary>Moves the wall clock, and runs long enough for the timers to notice.</summary>
    public void Pass(int seconds, int frames = 30)
    {
        Clock.Advance(seconds);
        for (var frame = 0; frame < frames; frame++)
            SceneLoop.Step(0.1f);
    }

    protected override void CleanUp() => Clock.Dispose();

    internal class IdleProxy : DispatchProxy
    {
        /// <summary>
        /// Null suits void and reference results; a member returning a value type other than bool
        /// needs a proxy of its own.
        /// </summary>
        protected override object? Invoke(MethodInfo? method, object?[]? args) =>
            method?.ReturnType == typeof(bool) ? false : null;
    }
}
