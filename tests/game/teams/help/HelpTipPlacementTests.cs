using CorvaneModules.BriskUi;
using CorvaneModules.TeamBoostersForRureze;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamLevelHelps;

namespace Orvelind.Game.Tests;

/// <summary>
/// The booster help tip as the team bundle delivers it, pointing at a teammate's booster row of the same bundle: on a
/// portrait phone, one of twice its pixels and a landscape screen, wherever the chat has put the row, the tip's message
/// and its Continue leave the row in sight and stay on the screen.
/// </summary>
public sealed class HelpTipPlacementTests
{
    [Theory]
    [MemberData(nameof(Places))]
    public void TheTipsMessageLeavesItsRowInSightOnEveryScreen(int width, int height, float rowAt)
    {
        using var screen = new ViewRig(width, height);
        var chat = ViewRig.Blank<UIView>("Chat");
        screen.Open(chat);
        var row = HelpButtonTutorialViewTests.FromTeamBundle<OtherBoostersRequestChatListEntry>(
            "TeamBoosterRequestsAssets/OtherBoosterRequestMessage"
        );
        row.Transform.SetParent(chat.Transform, false);
        row.Transform.LocalPosition = new Vector3(40, rowAt, -1);
        row.SceneObject.SetLayerRecursively(chat.SceneObject.Layer);
        var tip = HelpButtonTutorialViewTests.FromTeamBundle<HelpButtonTutorialView>(
            "TeamBoosterRequestsAssets/BoosterHelpTutorialView"
        );
        _ = new Fiber(new Pointer(() => Shown(screen, tip), row).ShowView());
        screen.Wait();

        var rowOnScreen = OnScreen(chat, row.UIElement);
        var message = tip
            .SceneObject.GetAllInChildren<UIElement>()
            .Where(element => element.Transform.IsWithin(tip.MessageArea) && element.Transform != tip.MessageArea)
            .Select(element => OnScreen(tip, element))
            .Aggregate((all, one) => all.Union(one));
        Assert.False(message.Overlaps(rowOnScreen), $"the message at {message} covers the row at {rowOnScreen}");
        Assert.True(
            message.XMin >= 0 && message.YMin >= 0 && message.XMax <= width && message.YMax <= height,
            $"the message at {message} leaves the {width}x{height} screen"
        );
    }

    // Rows from low in the chat to high up, on each screen; the view's units run from -480 to 480 on a landscape one.
    public static TheoryData<int, int, float> Places()
    {
        var places = new TheoryData<int, int, float>();
        foreach (var (width, height) in new[] { (540, 960), (1080, 1920), (1280, 720) })
        foreach (var rowAt in new[] { -300f, -150f, -40f, 0f, 60f, 150f, 250f })
            places.Add(width, height, rowAt);
        return places;
    }

    private static HelpButtonTutorialView Shown(ViewRig screen, HelpButtonTutorialView tip)
    {
        screen.Views.ShowViewInstance(tip);
        return tip;
    }

    private static Rect OnScreen(UIView view, UIElement element)
    {
        var camera = view.ViewCamera!;
        var half = new Vector3(element.Size / 2, 0);
        var low = camera.WorldToScreen(element.Transform.TransformPoint(-half)).XY();
        var high = camera.WorldToScreen(element.Transform.TransformPoint(half)).XY();
        return Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
    }

    private sealed class Pointer(Func<IHelpButtonTutorialView> show, IOtherRequestChatListEntry row)
        : HelpButtonTutorialViewController(show, row);
}
