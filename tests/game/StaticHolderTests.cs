using CorvaneModules.ComponentLifecycle;
using CorvaneModules.Localization;
using Orvelind.Platform;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>Every static member of the game that others may set belongs to a holder that registers its reset.</summary>
public sealed class StaticHolderTests : FreshStaticState
{
    // Each with the reason that nothing resets it.
    private static readonly string[] Unregistered =
    [
        // Set once by the host from its command line, before anything else runs.
        "LaunchOptions.Current",
        // What the pointer and keys did this frame: the input queue's own reset clears them with the scene.
        "Mouse.Position",
        "Mouse.Wheel",
        "Keyboard.TypedText",
        // The thread that the process started on, which does not change.
        "JsonBuffers.MainThreadId",
    ];

    [Fact]
    public void EveryHolderThatKeepsItsOwnInstanceRegistersItsReset()
    {
        var kept = StaticSeams.SelfKeptInstances();
        // The scan must see them at all for its silence to mean anything.
        Assert.Contains(kept, seam => seam.Seam == "GameSessionManager.Instance");
        var forgetful = kept.Where(seam => !StaticState.IsRegistered(seam.Holder)).Select(seam => seam.Seam).ToList();

        Assert.True(
            forgetful.Count == 0,
            "Register these holders' resets with StaticState, in a static constructor: " + string.Join(", ", forgetful)
        );
    }

    [Fact]
    public void HoldersWhoseStateIsPrivateGoBackWithTheOneResetToo()
    {
        new LocalizationSystemBuilder(new(' ')).Build();
        List<SceneObject> heard = [];
        LifecycleBroadcasting.SceneObjectCreated += heard.Add;
        new SceneObject("Made before").Add<LifecycleBroadcaster>();
        Assert.Single(heard);
        heard.Clear();
        DeviceUtilsAndroid.SystemSettings.Clear();

        StaticState.ResetAll();

        Assert.Throws<NullReferenceException>(() => L.Get("Play"));
        new SceneObject("Made after").Add<LifecycleBroadcaster>();
        Assert.Empty(heard);
        Assert.Equal(1, DeviceUtilsAndroid.SystemSettings[DeviceUtilsAndroid.AutoRotateSetting]);
    }

    [Fact]
    public void EveryHolderThatOthersMaySetRegistersItsReset()
    {
        var forgetful = StaticSeams
            .Holders()
            .Where(seam => !StaticState.IsRegistered(seam.Holder) && !Unregistered.Contains(seam.Seam))
            .Select(seam => seam.Seam)
            .ToList();

        Assert.True(
            forgetful.Count == 0,
            "Register these holders' resets with StaticState, in a static constructor: " + string.Join(", ", forgetful)
        );
    }
}
