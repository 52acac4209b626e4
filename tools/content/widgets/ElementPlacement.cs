/*
 * Completes the layout of one scene object. Place starts from the written size, lets opposite
 * margins fix an axis, fills the axes still open from the text, the picture or the copied
 * template, and then derives the position from the margins. It stores the finished size where
 * WrittenSize reads it, which is how children learn the room they have, and why parents must come
 * first.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;

namespace Orvelind.Tools.Content;

/// <summary>Works out an element's size, position and anchors from its margins, its widget and its parent.</summary>
internal static class ElementPlacement
{
    private const float LineHeight = 1.2f;

    // Flat, so that among colliders in one plane the order of the template decides which is in front.
    private const float ColliderDepth = 0.001f;

    /// <summary>The size as content gave it, which is 0 on an axis that it left open.</summary>
    public static Vector2 WrittenSize(UIElement element) =>
        (Vector2)Members.Find(typeof(UIElement), nameof(element.Size))!.GetValue(element)!;

    /// <summary>Call it for a parent before its children.</summary>
    public static void Place(SceneObject target, ContentBuild build)
    {
        var widget = target.Get<UIWidget>();
        // An object with a widget but no element gets one here; an object with neither is left
        // alone.
        if ((target.Get<UIElement>() ?? (widget == null ? null : target.Add<UIElement>())) is not { } element)
            return;
        var at = build.OriginOf(element, otherwise: build.OriginOf(target));
        var margins = Margins.Of(element);
        // Zero stands for unknown room, as for a root or under a parent without an element.
        // Margins are then an error on a child, and ignored for the position of a root.
        var room = target.Transform.Parent?.GetElement() is { } parent ? WrittenSize(parent) : Vector2.Zero;

        var size = WrittenSize(element);
        for (var axis = 0; axis < 2; axis++)
        {
            // Two opposite margins override a written size: room 200 with margins 10 and 30 gives
            // 160.
            if (room[axis] > 0 && margins.On(axis) is ({ } low, { } high))
                size[axis] = room[axis] - low - high;
        }
        if (size.X < 0 || size.Y < 0)
            throw at.Error($"the margins of '{target.Name}' leave it no room in its parent of {room.X} by {room.Y}");
        size = widget is UILabel label
            ? CompleteText(size, label, room.X - (margins.Left ?? 0) - (margins.Right ?? 0), at)
            : CompletePicture(size, NaturalSize(widget, build) ?? SizeOfCopy(target, build));

        var position = element.LocalPosition;
        for (var axis = 0; axis < 2 && target.Transform.Parent != null; axis++)
        {
            var (low, high) = margins.On(axis);
            if (low == null && high == null)
                continue;
            var side = axis == 0 ? "width" : "height";
            if (room[axis] == 0 || size[axis] == 0)
                throw at.Error(
                    $"'{target.Name}' has margins, so {(room[axis] == 0 ? "its parent" : "it")} needs a {side}"
                );
            // Positions run from the parent's centre to the element's. With room 200, size 160 and
            // a low margin of 10, slack is 20 and the position -10; a high margin of 30 gives the
            // same. If both are set, the low one is used, and an axis without margins keeps its
            // written position.
            var slack = (room[axis] - size[axis]) / 2;
            position[axis] = low - slack ?? slack - high ?? 0;
        }

        build.Binder.Set(element, nameof(element.Size), size, at);
        element.LocalPosition = position;
        element.autoSizing |= margins.Anchors;
        // A box of size one on each axis counts as not set and takes the element's size; any other
        // is kept. The element's size must be set before this, as SizeIsValid is asked here.
        if (target.Get<BoxCollider>() is { } box && box.Size == Vector3.One && element.SizeIsValid)
            box.Size = size.WithZ(ColliderDepth);
    }

    /// <summary>
    /// An open width takes the room between the margins, but at least 1, which is what an autoSize
    /// label without room gets. An open height is that of one line: a textHeight of 20 gives 24.
    /// </summary>
    private static Vector2 CompleteText(Vector2 size, UILabel label, float room, Location at)
    {
        if (size.Y == 0 && label is { multiLine: true, fitText: true, autoSize: false })
            throw at.Error($"'{label.Name}' wraps, so it needs a height");
        if (size.X == 0 && room <= 0 && !label.autoSize)
            throw at.Error($"'{label.Name}' needs a width, or a parent that has one");
        return new Vector2(
            size.X > 0 ? size.X : Math.Max(room, 1),
            size.Y > 0 ? size.Y : label.textHeight * LineHeight
        );
    }

    // One given side scales a plain picture evenly; a sliced one is meant to stretch that way only.
    private static Vector2 CompletePicture(Vector2 size, (Vector2 Size, bool Stretches)? natural)
    {
        if (natural is not var (whole, stretches))
            return size;
        // For a picture of 100 by 50 with only a height of 100, the scale is 2 and the width 200;
        // one that stretches keeps its width of 100. With neither side given, the natural size is
        // used.
        var scale = stretches || size == Vector2.Zero ? 1 : Math.Max(size.X / whole.X, size.Y / whole.Y);
        return new Vector2(size.X > 0 ? size.X : whole.X * scale, size.Y > 0 ? size.Y : whole.Y * scale);
    }

    /// <summary>
    /// Gives the size of the template that an instantiator copies, or null if there is none. It
    /// counts as stretching, so a given width of 200 on a copy of 300 by 80 leaves the height at
    /// 80.
    /// </summary>
    private static (Vector2 Size, bool Stretches)? SizeOfCopy(SceneObject target, ContentBuild build)
    {
        if (target.Get<InstantiatorBase>() is not { } maker || Overrides.TemplateOf(maker, build) is not { } template)
            return null;
        if (template == target.Transform.Root.SceneObject)
            throw build.OriginOf(maker).Error($"'{template.Name}' would hold copies of itself without end");
        // Its own turn may be yet to come.
        if (template.Get<UIWidget>() is not UILabel)
            Place(template, build);
        return template.GetElement() is { } element ? (WrittenSize(element), true) : null;
    }

    /// <summary>
    /// Null means that the widget shows no picture found in the build or its atlas; the caller then
    /// tries SizeOfCopy.
    /// </summary>
    private static (Vector2 Size, bool Stretches)? NaturalSize(UIWidget? widget, ContentBuild build)
    {
        if (widget is UILoadedQuad quad && build.Find<Sprite>(quad.TextureResource) is { } picture)
            return (picture.Size, false);
        if (
            widget is not UISprite { Atlas: { texture: { } page } atlas } shown
            || atlas.GetSprite(shown.SpriteName) is not { } sprite
        )
            return null;
        var pixels = UIMath
            .ConvertToPixels(atlas.ToTexCoords(sprite.outer, page), page.Width, page.Height, round: true)
            .Size;
        // A half sprite stores one half of a mirrored picture, so 64 pixels count as 128 on that
        // axis.
        var halves = new Vector2(sprite.halfSpriteX ? 2 : 1, sprite.halfSpriteY ? 2 : 1);
        return (
            pixels * halves * atlas.pixelSize * sprite.pixelSizeFactor * shown.PixelSizeFactor,
            sprite.inner != sprite.outer || shown is UITiledSprite
        );
    }
}
