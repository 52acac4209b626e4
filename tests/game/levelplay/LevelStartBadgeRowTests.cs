using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleCore.LevelPlaying;
using Orvelind.Engine.Graphics;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests;

/// <summary>The running events' badges over the level start's title: side by side, whatever their number.</summary>
public sealed class LevelStartBadgeRowTests
{
    // The widest and tallest badges first: the lucky tree's and the double stars' timer plates, the one-life league's
    // two rank tags, then the rest of a new player's fifth day (the tournament, the collection league), the calendar's
    // plate wider than its button, the fair's and a teammate's level help. Each count of badges is laid out from both
    // ends of the list, so that every badge stands in a row. The bundle that delivers a badge, or none for the game's
    // own content.
    private static readonly (string? Bundle, string Path)[] Badges =
    [
        ("gacha-system", "GachaSystem/GachaLevelStartBadge"),
        (null, "OneLifeLeague/OneLifeLeagueLevelStartBadge"),
        (null, "DoubleStars/DoubleStarsLevelStartBadge"),
        (null, "AttemptsTournament/AttemptsTournamentLevelStartBadge"),
        (null, "CollectionLeague/CollectionLeagueLevelStartBadge"),
        (null, "SeasonPass/SeasonPassDoubleTokensLevelStartBadge"),
        ("LevelCalendarChristmas", "LevelCalendarChristmas/LevelCalendarLevelStartBadge"),
        (null, "ThemedStoryEvent/ThemedLevelStartBadge"),
        ("LevelHelpAssets", "Widgets/LevelHelpLevelStartBadge"),
    ];

    /// <summary>
    /// The least scale of the row's badges by their number: five stand at their own size, so that their timers and
    /// ranks read; six only a little smaller. Before, five with the double stars' stood at two thirds.
    /// </summary>
    private static float LeastScale(int count) => count <= 5 ? 0.97f : 0.8f;

    /// <summary>The dialog frame's ribbon stands this far above the frame's top edge.</summary>
    private const float RibbonAboveFrame = 42;

    /// <summary>
    /// From one badge to six, no badge's plate or tag lies on its neighbour's, the row stays inside the screen and
    /// above the title's ribbon, and the badges keep their size: a grid of equal cells narrower than the plates laid
    /// the lucky tree's timer on the league's rank, on a wide screen the row stood above the screen's top, and the
    /// double stars' plate below its badge shrank a row of five to two thirds.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(720, 1600)]
    [InlineData(1280, 720)]
    public void TheBadgesLieSideBySideInsideTheScreenAndAboveTheRibbon(int width, int height)
    {
        for (var count = 1; count <= 6; count++)
            foreach (var shown in new[] { Badges[..count], Badges[^count..] })
            {
                using var screen = new ViewRig(width, height);
                var view = screen.Open(
                    Template.Copy(Resources.Require<LevelStartView>(AssetFactory.LevelStartViewPath))
                );
                var features = view.Transform.Find("Content/Features")!;
                var badges = shown
                    .Select(badge =>
                    {
                        var copy = Copy(badge.Bundle, badge.Path);
                        copy.Transform.SetParent(features, keepWorld: false);
                        return copy;
                    })
                    .ToList();
                screen.Wait(0.2f);

                var camera = screen.Views.FindCameraFromObjectLayer(view.SceneObject.Layer)!.cachedCamera;
                var low = camera.ScreenToWorld(Vector3.Zero).XY();
                var high = camera.ScreenToWorld(new Vector3(Screen.Width, Screen.Height, 0)).XY();
                var screenRect = new Rect(Vector2.Min(low, high), Vector2.Abs(high - low));
                var content = view.Transform.Find("Content")!.SceneObject.Require<UIElement>().GetRectInWorldPos();
                var ribbonTop = content.Max.Y + RibbonAboveFrame;
                var rects = badges.Select(Drawn).ToList();
                var at = $"with {count} badges at {width}x{height}";
                for (var i = 0; i < rects.Count; i++)
                {
                    Assert.True(
                        badges[i].Transform.LocalScale.X >= LeastScale(count),
                        $"{shown[i].Path} is shrunk to {badges[i].Transform.LocalScale.X} {at}."
                    );
                    Assert.True(
                        Inside(screenRect, rects[i]),
                        $"{shown[i].Path} {rects[i]} leaves the screen {screenRect} {at}."
                    );
                    Assert.True(
                        rects[i].Min.Y >= ribbonTop,
                        $"{shown[i].Path} {rects[i]} is on the ribbon's top {ribbonTop} {at}."
                    );
                    for (var j = i + 1; j < rects.Count; j++)
                        Assert.False(
                            rects[i].Overlaps(rects[j]),
                            $"{shown[i].Path} {rects[i]} lies on {shown[j].Path} {rects[j]} {at}."
                        );
                }
            }
    }

    /// <summary>
    /// The tournament's and the leagues' badges side by side, the one-life league's with a run going: every label's
    /// plate holds all it carries, and lies on no other plate, of its own badge or a neighbour's. The pending run's
    /// heart reached out of its plate onto the committed rank's, and "#15" and "#23" ran together around it.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public void EveryLabelKeepsWithinItsPlateAndNoPlateLiesOnAnother(int width, int height)
    {
        using var screen = new ViewRig(width, height);
        var view = screen.Open(Template.Copy(Resources.Require<LevelStartView>(AssetFactory.LevelStartViewPath)));
        var features = view.Transform.Find("Content/Features")!;
        string[] shown =
        [
            "AttemptsTournament/AttemptsTournamentLevelStartBadge",
            "OneLifeLeague/OneLifeLeagueLevelStartBadge",
            "CollectionLeague/CollectionLeagueLevelStartBadge",
        ];
        var badges = shown
            .Select(path =>
            {
                var copy = Copy(null, path);
                copy.Transform.SetParent(features, keepWorld: false);
                return copy;
            })
            .ToList();
        // A run going: the committed rank beside the pending one, not the qualifying bar.
        var league = badges[1].Transform;
        league.Find("Face/Progress/Qualifying")!.SceneObject.SetActive(false);
        league.Find("Face/Progress/Competition")!.SceneObject.SetActive(true);
        league.Find("Face/Pending")!.SceneObject.SetActive(true);
        screen.Wait(0.2f);

        var plates = badges
            .SelectMany(badge => badge.GetAllInChildren<UILabel>())
            .Where(label => label.SceneObject.ActiveInHierarchy)
            .Select(label => label.Transform.Parent!)
            .Distinct()
            .ToList();
        Assert.True(plates.Count >= 3, $"Only {plates.Count} labelled plates are shown.");
        var at = $"at {width}x{height}";
        for (var i = 0; i < plates.Count; i++)
        {
            var plate = Rect(plates[i]);
            foreach (var part in plates[i].Children.Where(part => part.SceneObject.ActiveSelf))
                Assert.True(
                    Inside(plate, Rect(part)),
                    $"{Name(part)} {Rect(part)} reaches out of its plate {plate} {at}."
                );
            for (var j = i + 1; j < plates.Count; j++)
                Assert.False(
                    plate.Overlaps(Rect(plates[j])),
                    $"{Name(plates[i])} {plate} lies on {Name(plates[j])} {Rect(plates[j])} {at}."
                );
        }

        static Rect Rect(Transform node)
        {
            var size = node.SceneObject.Require<UIElement>().Size * node.WorldScale.XY();
            return new Rect(node.Position.XY() - size / 2, size);
        }

        static string Name(Transform node) =>
            node.Parent is { } parent ? $"{parent.SceneObject.Name}/{node.SceneObject.Name}" : node.SceneObject.Name;
    }

    private static UIElement Copy(string? bundleName, string path)
    {
        if (bundleName == null)
            return Template.Copy(Resources.Require<UIElement>(path));
        var file = Directory.GetFiles(
            Path.Combine(ContentOptions.Repository.Output, "service", "files"),
            bundleName + "-*" + Bundle.Extension,
            SearchOption.AllDirectories
        )[0];
        var bundle = Bundle.FromFile(file)!;
        var copy = Template.Copy(bundle.Load<UIElement>(path)!);
        bundle.Unload(destroyLoaded: false);
        return copy;
    }

    private static bool Inside(Rect outer, Rect inner) =>
        inner.Min.X >= outer.Min.X - 0.5f
        && inner.Min.Y >= outer.Min.Y - 0.5f
        && inner.Max.X <= outer.Max.X + 0.5f
        && inner.Max.Y <= outer.Max.Y + 0.5f;

    /// <summary>What a badge draws on the screen, but for its soft glow, measured from its parts' world places.</summary>
    private static Rect Drawn(UIElement badge)
    {
        var bounds = UIBounds.Empty;
        Visit(badge.Transform);
        return new Rect(bounds.min, bounds.Size);

        void Visit(Transform node)
        {
            if (!node.SceneObject.ActiveSelf || node.SceneObject.Name == "Glow")
                return;
            if (node.SceneObject.Get<UIElement>() is { } element)
            {
                var size = element.Size * node.WorldScale.XY();
                bounds.Encapsulate(new Rect(node.Position.XY() - size / 2, size));
            }
            foreach (var next in node.Children)
                Visit(next);
        }
    }
}
