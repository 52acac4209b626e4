/*
 * Lays out the aftermath view with its character in screens of several shapes and measures the
 * gaps between what is drawn. The character is placed into the view's own area and sized to it,
 * then bubble, portrait and hint are compared in world coordinates. The helpers at the end look up
 * scene objects by name and turn an element into its world rectangle.
 */
using CorvaneModules.BriskUi;

namespace Orvelind.Game.Tests;

public sealed class AftermathCharacterPlacementTests
{
    private const float Margin = 16;

    // Wren watches the leftover moves go off at the screen's side: her bubble keeps a margin from the safe area's
    // edge, and she keeps clear of "Tap to skip" below the board, on a wide screen, a tall one and the design's own.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(720, 1280)]
    [InlineData(640, 960)]
    [InlineData(1080, 2340)]
    public void WrensBubbleKeepsAMarginFromTheEdgeAndSheKeepsClearOfTapToSkip(int width, int height)
    {
        using var screen = new ViewRig(width, height);
        var template = Resources.Load<SceneObject>("Aftermath/AftermathView")!;
        var view = Template.Copy(template).Require<UIView>();
        screen.Views.ShowViewInstance(view);
        screen.Wait();
        var area = Find(view.SceneObject, "Character").Require<UIElement>();
        var wren = Template.Copy(
            Resources.Load<SceneObject>("LevelPlaying/MainLevelDialogCharacter")!.Require<UIElement>(),
            area.Transform
        );
        wren.Transform.LocalPosition = Vector3.Zero;
        wren.SceneObject.SetLayerRecursively(view.SceneObject.Layer);
        // The character takes the size of its area, which depends on the screen's shape, so this
        // must come before anything is measured.
        wren.SetSizeAndDoLayout(area.Size);
        screen.Wait();

        var edge = view.Require<UIElement>().GetRectInWorldPos().XMin;
        var bubble = Drawn(Find(wren.SceneObject, "Bubble"));
        var portrait = Drawn(Find(wren.SceneObject, "Portrait"));
        var hint = Find(view.SceneObject, "Hint").Require<UILabel>();
        // The width of the printed text is used, not that of the label's box, which may be wider
        // than its words. Half of it is then taken from the label's position, which holds for text
        // centred there.
        var hintWidth = hint.MeasurePrint(hint.text, hint.textHeight).X * hint.Transform.WorldScale.X;
        var hintLeft = hint.Transform.Position.X - hintWidth / 2;
        var hintBottom = Drawn(hint.SceneObject).YMin;

        Assert.True(bubble.XMin - edge >= Margin, $"The bubble stands {bubble.XMin - edge:0} from the edge.");
        // Either gap is enough: the portrait ends at least 16 to the left of the text, or its top
        // lies below the hint. With the text starting at -100, a portrait reaching to -116 passes
        // at any height.
        Assert.True(
            hintLeft - portrait.XMax >= Margin || portrait.YMax < hintBottom,
            $"Wren comes within {hintLeft - portrait.XMax:0} of the hint."
        );
    }

    /// <summary>
    /// Scales the element's size to world units and centres it on the position, so it is right only
    /// for elements with a central pivot.
    /// </summary>
    private static Rect Drawn(SceneObject target)
    {
        var element = target.Require<UIElement>();
        var size = element.Size * target.Transform.WorldScale.XY();
        return new Rect(target.Transform.Position.XY() - size / 2, size);
    }

    private static SceneObject Find(SceneObject root, string name) =>
        root.Name == name
            ? root
            : root.Transform.Children.Select(child => TryFind(child.SceneObject, name))
                .FirstOrDefault(found => found is not null)
                ?? throw new InvalidOperationException($"No {name} under {root.Name}.");

    /// <summary>
    /// Searches depth first and returns null for a branch without the name, so that the search goes
    /// on to the next sibling; a throw here would end it at the first miss.
    /// </summary>
    private static SceneObject? TryFind(SceneObject root, string name) =>
        root.Name == name
            ? root
            : root
                .Transform.Children.Select(child => TryFind(child.SceneObject, name))
                .FirstOrDefault(found => found is not null);
}
