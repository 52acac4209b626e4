using System.Runtime.CompilerServices;
using CorvaneModules.BriskUi;

namespace Orvelind.Game.Tests;

public sealed class PointerTests : IDisposable
{
    private readonly ViewRig screen = new(540, 960);

    public void Dispose() => screen.Dispose();

    [Fact]
    public void AViewClosedByItsOwnButtonUnderTheRestingPointerIsLetGo()
    {
        var closed = TapTheOnlyButton(screen);
        screen.Wait();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(closed.TryGetTarget(out _), "The closed box is still held after a collection.");
        Assert.Null(UICamera.hoveredObject);
        Assert.Null(UICamera.selectedObject);
    }

    // Apart, so that no local of the test holds the box.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<SceneObject> TapTheOnlyButton(ViewRig screen)
    {
        // A view stays open beneath, as the garden's buttons do, whose camera takes the pointer once the box has gone.
        screen.Open<MessageBoxView>("Leave?", "Your stars are safe.", "Leave", "Stay");
        var box = screen.Open<MessageBoxView>("Note", "Saved.", "Fine");
        // The pointer rests where it tapped, over the button, which the box's closing destroys.
        screen.Tap(box.button0);
        Assert.Equal((0, 1), (box.ClosingResult, screen.Views.StackCount));
        return new(box.SceneObject);
    }
}
