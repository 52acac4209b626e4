/*
 * Finds the atlas for a sprite given by name or by the end of its path, and sets both on the
 * widget. The index of sprites is built from the build's resources on first use and then kept, so
 * the atlases must be there before the first sprite is bound.
 */
using CorvaneModules.BriskUi;

namespace Orvelind.Tools.Content;

/// <summary><c>sprite: name</c> sets a sprite widget's atlas and name; <c>Atlas/name</c> chooses among namesakes.</summary>
public sealed class SpriteShorthand : IShorthand
{
    private ILookup<string, (string Path, UIAtlas Atlas)>? sprites;

    public bool TryBind(object target, Entry entry, Binder binder)
    {
        if (target is not UISprite || entry.Key != "sprite")
            return false;
        var (text, at) = (entry.Value.IsNull ? "" : entry.Value.Text, entry.Value.At);
        // Null or an empty text clears the sprite's name and leaves the atlas as it is.
        if (text.Length > 0)
            binder.Set(target, nameof(UISprite.Atlas), AtlasWith(text, at, binder.Build), at);
        binder.Set(target, nameof(UISprite.SpriteName), ResourcePath.NameOf(text), at);
        return true;
    }

    private UIAtlas AtlasWith(string text, Location at, ContentBuild build)
    {
        sprites ??= (
            from resource in build.Resources
            let atlas = resource.As(typeof(UIAtlas)) as UIAtlas
            from sprite in atlas?.spriteList ?? []
            select (sprite.name, Place: (Path: $"{resource.Path}/{sprite.name}", atlas))
        ).ToLookup(found => found.name, found => found.Place);

        var namesakes = sprites[ResourcePath.NameOf(text)];
        // The added slashes make whole path parts match: "Main/coin" finds "UI/Main/coin" but not
        // "UI/OldMain/coin". Case is ignored in the folders only, since the lookup above needs the
        // exact sprite name. More than one match is an error, not a choice of the first.
        return namesakes
            .Where(found => $"/{found.Path}".EndsWith($"/{text}", StringComparison.OrdinalIgnoreCase))
            .ToList() switch
        {
            [var only] => only.Atlas,
            [] => throw at.Unknown(
                "sprite",
                text,
                sprites.SelectMany(group => group.Select(found => found.Path).Append(group.Key))
            ),
            var several => throw at.Error(
                $"'{text}' could be {string.Join(" or ", several.Select(found => found.Path))}"
            ),
        };
    }
}
