/*
 * Tests the list of enabled behaviour ids: how saved states merge, and what adding an id sets off.
 * BehaviourIds gets its state through Getter and saves through a run-time proxy, whose calls
 * SaveCounter turns into a count on FakeSettings.
 */
using CorvaneModules.BehaviourEnabler;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSettings;

namespace Orvelind.Game.Tests;

public sealed class BehaviourEnablerTests
{
    /// <summary>
    /// The order is own, last, newest: "a", then "b", then "b,c" gives "a,b,c". A last state of
    /// null adds nothing.
    /// </summary>
    [Theory]
    [InlineData("a", "b", "b,c", "a,b,c")]
    [InlineData("a", null, "c,a", "a,c")]
    [InlineData("", "", "", "")]
    public void AMergeKeepsEveryIdOnceInOrderOfArrival(string own, string? last, string newest, string merged)
    {
        var state = State(own);
        state.MergeFromOther(State(newest), last is null ? null : State(last));
        Assert.Equal(merged, string.Join(",", state.Ids));
    }

    [Fact]
    public void AnIdIsAddedOnceAndOnlyANewOneIsSavedAndTold()
    {
        var settings = new FakeSettings();
        var ids = new BehaviourIds(new Getter(State("a")), settings.Proxy);
        List<string> told = [];
        ids.OnIdAdded += (id, cause) => told.Add($"{id}:{cause}");

        ids.AddId("a", "again");
        ids.AddId("b", "pet");
        ids.AddId("b", "twice");

        // "a" was in the state from the start and the second "b" repeats the first, so one call of
        // three is told and saved.
        Assert.Equal(["b:pet"], told);
        Assert.Equal(1, settings.Saves);
        Assert.True(ids.HasId("b"));
        Assert.False(ids.HasId("B"));
    }

    private static BehaviourEnablerPersistableState State(string ids) =>
        new() { Ids = [.. ids.Split(',', StringSplitOptions.RemoveEmptyEntries)] };

    private sealed class Getter(BehaviourEnablerPersistableState state)
        : IUserSettingsGetter<BehaviourEnablerPersistableState>
    {
        public BehaviourEnablerPersistableState Get() => state;

        public BehaviourEnablerPersistableState? GetFriend(CloudUser user) => null;
    }

    public sealed class FakeSettings
    {
        public int Saves;
        public IUserSettings Proxy { get; }

        public FakeSettings()
        {
            // The proxy is made through a parameterless constructor, so its owner is set
            // afterwards. Its type derives from SaveCounter, which allows the cast by way of
            // object.
            Proxy = System.Reflection.DispatchProxy.Create<IUserSettings, SaveCounter>();
            ((SaveCounter)(object)Proxy).Owner = this;
        }
    }

    /// <summary>
    /// Not sealed, because the proxy type made at run time derives from it.
    /// </summary>
    public class SaveCounter : System.Reflection.DispatchProxy
    {
        internal FakeSettings? Owner;

        protected override object? Invoke(System.Reflection.MethodInfo? targetMethod, object?[]? args)
        {
            if (targetMethod?.Name == nameof(IUserSettings.SaveLocalSettings))
                Owner!.Saves++;
            // A method that returns a value type needs a boxed default, as null cannot be unboxed;
            // void and reference types get null.
            return targetMethod?.ReturnType is { IsValueType: true } type && type != typeof(void)
                ? Activator.CreateInstance(type)
                : null;
        }
    }
}
