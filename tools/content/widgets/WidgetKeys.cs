/*
 * Turns one short key of a content file into typed forms for components, then completes the
 * objects built from them. Expand looks the key up in one table of a component class and member,
 * or builds a flow layout for the two keys outside that table. Finish works on the built tree,
 * from a parent down to its children, dressing labels and placing elements.
 */
using CorvaneModules.BriskUi;

namespace Orvelind.Tools.Content;

/// <summary>The short keys for elements, widgets and flows, such as <c>size</c>, <c>top</c>, <c>sprite</c> and <c>label</c>.</summary>
public sealed class WidgetKeys : IObjectShorthand
{
    // Wider than any view, so that every child starts a row of its own.
    private const string EndlessGap = "8192";

    private static readonly Dictionary<string, (Type Class, string Member)> Meanings = new()
    {
        ["size"] = (typeof(UIElement), "size"),
        ["width"] = (typeof(UIElement), "width"),
        ["height"] = (typeof(UIElement), "height"),
        ["left"] = (typeof(UIElement), "left"),
        ["right"] = (typeof(UIElement), "right"),
        ["top"] = (typeof(UIElement), "top"),
        ["bottom"] = (typeof(UIElement), "bottom"),
        ["fill"] = (typeof(UIElement), "fill"),
        ["sprite"] = (typeof(UISprite), "sprite"),
        ["picture"] = (typeof(UIResourceQuad), "textureResourcePath"),
        ["label"] = (typeof(UILabel), "text"),
        ["style"] = (typeof(UILabel), "style"),
        ["fontSize"] = (typeof(UILabel), "textHeight"),
        ["wrap"] = (typeof(UILabel), "multiline"),
        ["outline"] = (typeof(UILabel), "outline"),
        ["align"] = (typeof(UILabel), "pivot"),
        ["color"] = (typeof(UIWidget), "color"),
    };

    /// <summary>
    /// Expand takes a key missing from the table for a flow and tells only "row" apart, so a plain
    /// key added here must be added to Meanings too.
    /// </summary>
    public IReadOnlyCollection<string> Keys { get; } = [.. Meanings.Keys, "row", "column"];

    public IEnumerable<ShortForm> Expand(Entry entry)
    {
        var (key, value, at) = entry;
        // An element form with no members comes first for each key: "label" gives this one, then a
        // UILabel form that sets text.
        yield return new(typeof(UIElement), Map(at));
        if (Meanings.TryGetValue(key, out var meaning))
        {
            // Only "color" is mapped to UIWidget, so it alone passes UITextureQuad along; other
            // keys pass null.
            var plainColour = meaning.Class == typeof(UIWidget) ? typeof(UITextureQuad) : null;
            yield return new(meaning.Class, Map(at, (meaning.Member, value)), plainColour);
            yield break;
        }

        var centre = new ScalarNode(at, "Center");
        // "row: 12" sets both spacings to 12, while "column: 12" sets 8192 across and 12 down.
        yield return new(
            typeof(UIAdvancedFlowLayout),
            Map(
                at,
                (nameof(UIAdvancedFlowLayout.HorizontalAlignment), centre),
                (nameof(UIAdvancedFlowLayout.VerticalAlignment), centre),
                (nameof(UIAdvancedFlowLayout.HorizontalSpacing), key == "row" ? value : new ScalarNode(at, EndlessGap)),
                (nameof(UIAdvancedFlowLayout.VertialSpacing), value),
                (nameof(UIAdvancedFlowLayout.CenterInRow), new ScalarNode(at, "true"))
            )
        );
    }

    public void Finish(SceneObject root, ContentBuild build)
    {
        build.Guard(
            build.OriginOf(root),
            () =>
            {
                if (root.Get<UILabel>() is { } label)
                    LabelShorthand.Dress(label, build);
                ElementPlacement.Place(root, build);
            }
        );
        // The children are visited outside the guard, so each object runs under a guard with its
        // own origin.
        foreach (var child in root.Transform.Children)
            Finish(child.SceneObject, build);
    }

    private static MapNode Map(Location at, params (string Key, Node Value)[] members) =>
        new(at, [.. members.Select(member => new Entry(member.Key, member.Value, at))]);
}
