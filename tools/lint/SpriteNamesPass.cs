/*
 * Reports sprite names that no fitting atlas holds. The pass first gathers the names of each atlas
 * and their union, then puts the sprite widgets and the marked members through one local check,
 * which lists the valid names in its report.
 */
using CorvaneModules.BriskUi;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>A sprite widget's sprite is in its atlas, and a member marked as a sprite name is in some atlas.</summary>
public sealed class SpriteNamesPass : ILintPass
{
    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build)
    {
        // Keyed by the atlas object, so the lookup below relies on a widget's atlas being among
        // those that the build lists.
        var names = build.All<UIAtlas>().ToDictionary(atlas => atlas, atlas => NamesIn(atlas).ToHashSet());
        var everywhere = names.Values.SelectMany(known => known).ToHashSet();
        // A widget without a name is skipped; one with a name but no atlas passes if any atlas has
        // that name.
        foreach (var sprite in build.All<UISprite>().Where(sprite => !string.IsNullOrEmpty(sprite.SpriteName)))
            Check(
                sprite.SpriteName,
                sprite.Atlas == null ? everywhere : names[sprite.Atlas],
                build.OriginOf(sprite, "mSpriteName")
            );
        foreach (var (found, _) in AuthoredValues.Marked<UISpriteNameAttribute>(build))
        foreach (var name in found.Texts)
            Check(name, everywhere, found.At);

        void Check(string name, HashSet<string> valid, Location at)
        {
            if (!valid.Contains(name))
                build.Report(at.Unknown("sprite", name, valid));
        }
    }

    private static IEnumerable<string> NamesIn(UIAtlas atlas) => atlas.spriteList.Select(sprite => sprite.name);
}
