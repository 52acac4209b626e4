using CorvaneModules.BriskUi;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>A sprite widget's sprite is in its atlas, and a member marked as a sprite name is in some atlas.</summary>
public sealed class SpriteNamesPass : ILintPass
{
    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build)
    {
        var everywhere = build.All<UIAtlas>().SelectMany(NamesIn).ToHashSet();
        foreach (var found in AuthoredValues.Of(build))
        {
            var isWidgets = found.Owner is UISprite && Members.KeyOf(found.Member.Field) == "spriteName";
            if (!isWidgets && !found.Member.Declaration.IsDefined(typeof(UISpriteNameAttribute), inherit: false))
                continue;
            var valid = isWidgets && found.Owner is UISprite { Atlas: { } atlas } ? NamesIn(atlas) : everywhere;
            foreach (var name in found.Texts.Where(name => !valid.Contains(name)))
                build.Report(found.At.Unknown("sprite", name, valid));
        }
    }

    private static IEnumerable<string> NamesIn(UIAtlas atlas) => atlas.spriteList.Select(sprite => sprite.name);
}
