/*
 * Opens real views in a ViewRig and works their shared controls as a player would, by tap or back
 * key, then checks the state left behind.
 */
using CorvaneModules.BriskUi;

namespace Orvelind.Game.Tests;

public sealed class KitTests : IDisposable
{
    private readonly ViewRig screen = new();

    public void Dispose() => screen.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADialogClosesByItsCrossOrTheBackKey(bool byKey)
    {
        var view = screen.Open<DeveloperView>();

        if (byKey)
            screen.PressBack();
        else
            screen.Tap(view.GetInChildren<DialogFrame>()!.GetInChildren<UIButton>()!);

        // Both ways out must give the same result, so code waiting on the dialog need not tell
        // them apart.
        Assert.Equal(0, view.ClosingResult);
    }

    [Theory]
    [InlineData("UI/ToggleButton")]
    [InlineData("UI/Switch")]
    [InlineData("UI/CheckBox")]
    public void ATapTurnsAToggleOff(string path)
    {
        var view = ViewRig.Blank<UIView>();
        var toggle = Template.Copy(Resources.Require<ButtonToggle>(path), view.Transform);
        screen.Open(view);

        screen.Tap(toggle);

        Assert.False(toggle.IsOn);
        Assert.False(toggle.onPivot!.ActiveSelf);
    }
}
