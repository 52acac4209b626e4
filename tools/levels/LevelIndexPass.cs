/*
 * Checks the main and bonus indexes against the content's levels by striking each listed level off
 * a set; whatever remains was listed nowhere.
 */
using Match3.Logic;
using Orvelind.Tools.Content;
using Orvelind.Tools.Lint;

namespace Orvelind.Tools.Levels;

/// <summary>Every level is listed once, in the index of its own collection.</summary>
public sealed class LevelIndexPass : ILintPass
{
    public void Check(ContentBuild build)
    {
        // One set serves both indexes, so a level in Main and again in Bonus fails its second
        // Remove.
        var unlisted = build.All<NormalLevel>().ToHashSet();
        foreach (var index in (LevelIndex[])[LevelIndex.Main, LevelIndex.Bonus])
        {
            var text = build.Require<TextAsset>(index.Path, new Location("content/levels", 1));
            foreach (var (path, line) in index.Parse(text.Text))
            {
                var at = build.OriginOf(text) with { Line = line };
                // Remove runs before the collection check, so a level in the wrong index is not
                // reported again as unlisted.
                if (build.Find<NormalLevel>(path) is not { } level)
                    build.Report(at.Unknown("level", path, build.PathsOf(typeof(NormalLevel))));
                else if (!unlisted.Remove(level))
                    build.Report(at, $"{level.Name} is listed twice");
                else if (level is BonusLevel != (index == LevelIndex.Bonus))
                    build.Report(at, "bonus levels, and only they, belong in the bonus index");
            }
        }
        foreach (var level in unlisted)
            build.Report(build.OriginOf(level), "no index lists this level");
    }
}
