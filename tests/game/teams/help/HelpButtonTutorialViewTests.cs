/*
 * Checks which object a press reaches while a help tip from the built team bundle stands over
 * another view. Three click counters lie in the view below, and the Pointer controller shows the
 * tip and aims it at one of them, Help. Press projects a world point through the lower view's
 * camera and queues it as screen input, so the counters change only if the press gets past the
 * tip. FromTeamBundle also serves the placement tests.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamLevelHelps;
using Orvelind.Engine.Input;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests;

/// <summary>The team help tips as the team bundle delivers them, over a screen that counts what reaches it.</summary>
public sealed class HelpButtonTutorialViewTests : IDisposable
{
    private readonly ViewRig screen = new(540, 960);

    public void Dispose() => screen.Dispose();

    // From the first frame of its entrance to its end, every press beside the hole stays with the tip: on the screen's
    // close in its corner and just outside each side of the hole. Only the Help under the hole is pressed through it.
    [Theory]
    [InlineData("TeamBoosterRequestsAssets/BoosterHelpTutorialView")]
    [InlineData("TeamLevelHelpRequestsAssets/PlayLevelHelpTutorialView")]
    public void ATipHoldsEveryPressBesideItsHoleWhileItComesInAndAfter(string path)
    {
        var below = ViewRig.Blank<UIView>("Below");
        // At 2000 units square and z 1 it lies behind the other two buttons across the view, so a
        // press that leaks through beside them is still counted here.
        var behind = Button(below, "Screen", Vector3.Zero, new Vector2(2000, 2000), z: 1);
        var close = Button(below, "Close", new Vector3(250, 500, 0), new Vector2(80, 80), z: -1);
        var help = Button(below, "Help", new Vector3(150, -100, 0), new Vector2(150, 54), z: -1);
        screen.Open(below);

        var tip = Tip(path);
        var pointer = new Pointer(() => Show(tip), new RequestRowFake(help.Get<UIElement>()!));
        _ = new Fiber(pointer.ShowView());
        screen.Step();
        var layer = screen.Views.GetViewLayerWithView(tip)!;
        // Help is 150 by 54, so its edges are 75 and 27 from its centre. The offsets of 90 and 40
        // put the points 15 and 13 units outside them.
        Vector3[] beside =
        [
            close.Transform.Position,
            help.Transform.Position + new Vector3(0, 40, 0),
            help.Transform.Position + new Vector3(0, -40, 0),
            help.Transform.Position + new Vector3(-90, 0, 0),
            help.Transform.Position + new Vector3(90, 0, 0),
        ];

        foreach (var point in beside)
        {
            // Each press takes three steps, so the entrance must still be running twelve steps in,
            // at the fifth press. A shorter one fails here instead of passing with presses on a
            // standing tip.
            Assert.True(layer.IsAnimating, "the presses are meant to come during the tip's entrance");
            Press(below, point);
        }
        screen.Wait();
        Assert.False(layer.IsAnimating);
        foreach (var point in beside)
            Press(below, point);
        // The counts cover both rounds, ten presses in all.
        Assert.Equal((0, 0, 0), (behind.Count, close.Get<Clicks>()!.Count, help.Get<Clicks>()!.Count));

        Press(below, help.Transform.Position);
        Assert.Equal((0, 1), (behind.Count, help.Get<Clicks>()!.Count));
        Assert.Null(tip.ClosingResult);
    }

    private void Press(UIView view, Vector3 world)
    {
        var point = view.ViewCamera!.WorldToScreen(world).XY();
        InputQueue.Press(point);
        // Press and release go in on different frames, and the last step lets the release be
        // handled before the caller reads a count.
        screen.Step();
        screen.Step();
        InputQueue.Release(point);
        screen.Step();
    }

    private HelpButtonTutorialView Show(HelpButtonTutorialView tip)
    {
        screen.Views.ShowViewInstance(tip);
        return tip;
    }

    private static Clicks Button(UIView view, string name, Vector3 at, Vector2 size, float z)
    {
        var button = new SceneObject(name);
        button.Transform.SetParent(view.Transform, false);
        button.Transform.LocalPosition = at with { Z = z };
        button.Add<UIElement>().SetSizeAndDoLayout(size);
        button.Add<BoxCollider>().Size = new Vector3(size, 1);
        // Nothing in the tests calls OnClick, so a count can rise only by way of the input.
        return button.Add<Clicks>();
    }

    private static HelpButtonTutorialView Tip(string path) => FromTeamBundle<HelpButtonTutorialView>(path);

    /// <summary>A copy of a template of the team bundle as the service serves it.</summary>
    internal static T FromTeamBundle<T>(string path)
        where T : Component
    {
        // Needs the service's output to be built: with no matching file the index throws.
        var file = Directory.GetFiles(
            Path.Combine(ContentOptions.Repository.Output, "service", "files"),
            "TeamAssets-*" + Bundle.Extension,
            SearchOption.AllDirectories
        )[0];
        var bundle = Bundle.FromFile(file)!;
        // Copied before the bundle is let go, and what was loaded is kept because the copy may
        // still use it.
        var copy = Template.Copy(bundle.Load<T>(path)!);
        bundle.Unload(destroyLoaded: false);
        return copy;
    }

    private sealed class Clicks : Component
    {
        public int Count { get; private set; }

        public void OnClick() => Count++;
    }

    private sealed class Pointer(Func<IHelpButtonTutorialView> show, IOtherRequestChatListEntry row)
        : HelpButtonTutorialViewController(show, row);
}
