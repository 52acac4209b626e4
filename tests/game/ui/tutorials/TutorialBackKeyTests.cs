using CorvaneModules.BriskUi;
using CorvaneModules.ViewTutorials;
using Orvelind.Engine.Input;

namespace Orvelind.Game.Tests;

public sealed class TutorialBackKeyTests : IDisposable
{
    private readonly ViewRig screen = new(540, 960);

    public void Dispose() => screen.Dispose();

    // A tip over a view that may be closed: the back key ends the tip and presses the view's close button, as it
    // does with no tip shown; a button that does not answer the key is left alone.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheBackKeyEndsATipAndPressesTheClosingButtonBeneathIt(bool closeTakesBackKey, int closes)
    {
        var view = ViewRig.Blank<UIView>("Home");
        var content = new SceneObject("Content");
        content.Transform.SetParent(view.Transform, keepWorld: false);
        var pull = new SceneObject("Pull").Add<UIButton>();
        pull.Transform.SetParent(content.Transform, keepWorld: false);
        var close = new SceneObject("Close").Add<UIButton>();
        close.Transform.SetParent(content.Transform, keepWorld: false);
        close.ClickOnEscapeKey = closeTakesBackKey;
        var (closed, pulled) = (0, 0);
        close.Clicked += _ => closed++;
        pull.Clicked += _ => pulled++;

        screen.Open<IUIView>(view);
        screen.Open<IUIView>(ViewRig.Blank<UIView>("TipOverlay"));
        var step = new SceneObject("Tip").Add<TutorialCompleteStepOnElement>();
        step.ViewElementPath.elementPath = "Content";
        step.OrAnyTap = true;
        step.SetupElement(view);
        var wait = step.WaitForCompleteStepCondition(null!);
        Assert.True(wait.MoveNext());

        InputQueue.Press(Key.Escape);
        screen.Step();
        var frames = 0;
        while (wait.MoveNext() && frames++ < 10) { }
        InputQueue.Release(Key.Escape);
        screen.Step();
        step.Teardown();

        Assert.Equal((closes, 0), (closed, pulled));
        Assert.True(frames < 10);
    }
}
