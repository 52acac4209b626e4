/*
 * Checks message boxes and the plain alert through real taps and the back key: what each shows,
 * which box takes input, and which button index ends up in ClosingResult. That index counts from 0
 * and stays null while a box is open.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Overlays;

namespace Orvelind.Game.Tests;

public sealed class MessageBoxTests : IDisposable
{
    private readonly ViewRig screen = new(540, 960);

    public void Dispose() => screen.Dispose();

    [Fact]
    public void ABoxBlocksTheOneBelowAndTheBackKeyClosesOnlyTheTopOne()
    {
        var lower = screen.Open<MessageBoxView>("Leave?", "Your stars are safe.", "Leave", "Stay");
        var upper = screen.Open<MessageBoxView>("Note", 42, "Fine");
        // The number 42 is shown as text, and a lone button sits in the middle at X 0.
        Assert.Equal(("42", 0), (upper.message.text, upper.button0.Transform.LocalPosition.X));
        Assert.False(upper.button1.SceneObject.ActiveSelf);

        screen.Tap(lower.button1);
        Assert.False(lower.IsClosing);

        screen.PressBack();
        // With one button, the back key gives 0; with two it gives 1, as the last test shows.
        Assert.Equal((0, null), (upper.ClosingResult, lower.ClosingResult));

        screen.Tap(lower.button1);
        Assert.Equal((1, 0), (lower.ClosingResult, screen.Views.StackCount));
    }

    [Fact]
    public void ThePlainAlertEndsWithTheButtonThatWasPressed()
    {
        var alert = new SceneObject("Alert").Add<PlatformAlertViewImmediateGUI>();
        var showing = new Fiber(alert.Show("Offline", "Try again?", "Retry", "Quit"));
        screen.Wait(0.1f);
        // The alert's button is found by its drawn text, and the tap goes to that text's place on
        // the screen.
        screen.Tap(Overlay.Texts.Single(shown => shown.Text == "Quit").ScreenPoint);
        Assert.Equal((1, true), (alert.ClosingResult, showing.IsTerminated));
    }

    [Fact]
    public void TheBackKeyAnswersAQuestionWithItsSecondButton()
    {
        var box = screen.Open<MessageBoxView>("Erase?", "This cannot be undone.", "Erase", "Keep");
        screen.PressBack();
        Assert.Equal(1, box.ClosingResult);
    }
}
