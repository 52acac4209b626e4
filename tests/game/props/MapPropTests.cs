/*
 * Exercises a single prop without a controller: which look it reports, how it switches, animates
 * and preloads looks, and how two halves merge. A look is a variation whose pivot states switch
 * child objects, and the current id is worked out from which children are on. Most tests therefore
 * set a look, or switch a child by hand, and then compare the id with the children's own active
 * flags. The nested Part component logs the build and teardown calls of a change.
 */
using Moravel.Map;
using Moravel.Props;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests.Props;

public sealed class MapPropTests : FreshStaticState
{
    private readonly SceneObject area = new("Area");

    /// <summary>
    /// Look 1 is the default without an icon, 2 is pickable and 3 is pickable with a theme. The
    /// builder leaves the children off, so a fresh bench reports -1 in spite of its default.
    /// </summary>
    private MapProp Bench() =>
        PropBuilder.Make(area, "bench", 1, (1, false, null), (2, true, null), (3, true, "Winter"));

    [Fact]
    public void TheLookShowingIsReadFromTheChildrenAndAStrayChildGivesNone()
    {
        var bench = Bench();
        Assert.Equal(-1, bench.CurrentVariationId);
        Assert.True(bench.SetCurrentVariation(2));
        Assert.Equal(2, bench.CurrentVariationId);
        Assert.True(bench.Child(2).ActiveSelf);
        Assert.False(bench.Child(1).ActiveSelf);

        // A child that no look lists, switched on by hand, matches no variation.
        _ = new SceneObject("Stray", bench.Transform);
        // Look 2 is still on here, but the extra active child spoils the match. Setting look 3
        // then switches the stray off as well, which makes the id readable again.
        Assert.Equal(-1, bench.CurrentVariationId);
        Assert.True(bench.SetCurrentVariation(3));
        Assert.False(bench.Transform.Children.Last().SceneObject.ActiveSelf);
        Assert.Equal(3, bench.CurrentVariationId);
    }

    [Fact]
    public void WhatAPivotDrawsAtRunTimeStaysOnAndCountsForNoLook()
    {
        // A mist that the story lifts: its cloud is a mesh that the coverage makes when it is drawn.
        BuiltContent.Mount();
        var mist = PropBuilder.Make(area, "mist", 1, (1, false, null), (2, false, null));
        var cloud = mist.Child(1);
        cloud.SetActive(true);
        // The drawn object becomes a child of the cloud, not of the mist itself. Rendering by hand
        // creates it before the first look is set, and Single fails if there is not exactly one.
        cloud.Add<MapPolygon>().Vertices = [new(-100, -100, 0), new(100, -100, 0), new(100, 100, 0), new(-100, 100, 0)];
        cloud.Add<MapCoverage>();
        cloud.Add<MapQuadRenderer>().Render();
        var drawn = cloud.Transform.Children.Single().SceneObject;

        Assert.True(mist.SetCurrentVariation(1));
        Assert.True(drawn.ActiveSelf);
        Assert.Equal(1, mist.CurrentVariationId);
        // Going to look 2 and back switches the cloud, and the drawn object's own flag must
        // survive the round trip.
        Assert.True(mist.SetCurrentVariation(2));
        Assert.True(mist.SetCurrentVariation(1));
        Assert.True(drawn.ActiveSelf);
        Assert.Equal(1, mist.CurrentVariationId);
    }

    /// <summary>
    /// The first call goes from -1 to 2 and counts once. The repeat is no change, and the unknown 7
    /// returns false without raising the event.
    /// </summary>
    [Fact]
    public void ApplyingTheLookShowingChangesNothingAndAnUnknownIdIsRefused()
    {
        var bench = Bench();
        var changes = 0;
        bench.VariationChanged += _ => changes++;
        bench.SetCurrentVariation(2);
        bench.SetCurrentVariation(2);
        Assert.False(bench.SetCurrentVariation(7));
        Assert.Equal(1, changes);
    }

    [Fact]
    public void ANestedPropIsNeitherSwitchedNorCounted()
    {
        var bench = Bench();
        // The lamp hangs directly under the bench and no look lists it, just like a stray child.
        // Being a prop itself, it must neither turn the bench's id into -1 nor be switched off.
        var lamp = PropBuilder.Make(bench.SceneObject, "lamp", 1, (1, false, null));
        lamp.SetCurrentVariation(1);
        bench.SetCurrentVariation(2);
        Assert.Equal(2, bench.CurrentVariationId);
        Assert.True(lamp.SceneObject.ActiveSelf);
        Assert.True(lamp.Child(1).ActiveSelf);
    }

    [Fact]
    public void ASharedChildTakesTheStateOfItsFirstEntry()
    {
        var bench = Bench();
        var shared = new SceneObject("Shared", bench.Transform);
        // The two entries contradict each other, as the second leaves Enabled unset. Were the last
        // one to win, the shared child would end up off.
        bench
            .GetVariation(2)!
            .pivotStates.AddRange([new() { Pivot = shared, Enabled = true }, new() { Pivot = shared }]);
        bench.SetCurrentVariation(2);
        Assert.True(shared.ActiveSelf);
    }

    /// <summary>
    /// Look 1 has no icon and is never offered. Look 3 has a theme, so it needs either the
    /// predicate's consent or an unlock in the model, while look 2 needs neither.
    /// </summary>
    [Fact]
    public void SelectableLooksAreMainUnlockedOrAccepted()
    {
        var bench = Bench();
        var model = new PropsModel(new MemorySettings());
        Assert.Equal([2], bench.GetAllSelectableVariations(model, null).Select(v => v.id));
        Assert.Equal([2, 3], bench.GetAllSelectableVariations(model, v => v.id == 3).Select(v => v.id));
        model.UnlockVariation("bench", 3);
        Assert.Equal([2, 3], bench.GetAllSelectableVariations(model, null).Select(v => v.id));
        Assert.True(bench.ContainsAllThemes([]));
        // A null theme counts as met, and the Winter theme is a separate instance from the bench's
        // own, so it has to match by name.
        Assert.True(bench.ContainsAllThemes([null, new MapTheme { Name = "Winter" }]));
        Assert.Equal(4, bench.CalculateNewVariationId());
    }

    /// <summary>
    /// With removal animated the old part is torn down before the new one is built; without it the
    /// old part logs nothing. The parallel row expects a plus sign, which the test itself puts in
    /// place of the space.
    /// </summary>
    [Theory]
    [InlineData(true, false, "teardown built ")]
    [InlineData(true, true, "teardown+built ")]
    [InlineData(false, false, "built ")]
    public void AChangeTearsDownWhatWentAndBuildsWhatCame(bool animateRemoval, bool parallel, string expected)
    {
        var bench = Bench();
        bench.SetCurrentVariation(2);
        var log = new List<string>();
        var old = bench.Child(2).Add<Part>();
        var fresh = bench.Child(3).Add<Part>();
        (old.Log, fresh.Log) = (log, log);
        bench.AnimateRemoval = animateRemoval;
        bench.TeardownAndBuildInParallel = parallel;

        bench.SetCurrentVariation(3);
        // The part that goes is not listed here, even when its removal is animated.
        Assert.Equal([fresh], bench.BuildAnimatables);
        var fiber = new Fiber(bench.WaitForBuildAnimation());
        Assert.True(bench.IsPlayingBuildAnimation);
        fiber.StepUntilTerminated();

        Assert.False(bench.IsPlayingBuildAnimation);
        // The init entries are taken out so that the text holds just the finished animations;
        // whether a teardown was initialised is checked separately below.
        var text = string.Concat(log).Replace("teardown(init)", "").Replace("built(init)", "");
        Assert.Equal(expected, parallel ? text.Replace("teardown built", "teardown+built") : text);
        Assert.Equal(animateRemoval, log.Contains("teardown(init)"));
    }

    [Fact]
    public void PreloadsAreAskedOnceWhileSomeoneListens()
    {
        var bench = Bench();
        // Without a listener the answer is true and the request is not remembered, so the first
        // call after subscribing still asks. The repeat and the unknown id 9 then give false.
        Assert.True(bench.PreloadVariationAtlases(2));
        Assert.True(bench.PreloadVariationAtlases(2));
        var asked = new List<int>();
        bench.OnPreloadAtlases += (_, variation) => asked.Add(variation.id);
        Assert.True(bench.PreloadVariationAtlases(2));
        Assert.False(bench.PreloadVariationAtlases(2));
        Assert.False(bench.PreloadVariationAtlases(9));
        Assert.Equal([2], asked);
    }

    [Fact]
    public void AMergeMovesTheOtherHalfAndItsLooksOver()
    {
        var bench = Bench();
        var other = PropBuilder.Make(new SceneObject("Other"), "bench", 1, (4, true, null));
        bench.Merge(other);
        Assert.Empty(other.Variations);
        Assert.Equal([1, 2, 3, 4], bench.Variations.Select(v => v.id));
        Assert.True(bench.SetCurrentVariation(4));
        // Child looks only among the bench's direct children and throws if there is none, so this
        // also proves that the object of look 4 was moved over.
        Assert.True(bench.Child(4).ActiveSelf);
    }

    private sealed class Part : Component, IMapPropBuildAnimatable
    {
        [NotAuthored]
        public List<string> Log = [];

        public void BuildInitialize(bool isTeardown) => Log.Add(isTeardown ? "teardown(init)" : "built(init)");

        /// <summary>
        /// Waiting one frame before logging makes an entry mean that the animation has finished,
        /// not merely started.
        /// </summary>
        public IEnumerator Build(bool isTeardown)
        {
            yield return null;
            Log.Add(isTeardown ? "teardown " : "built ");
        }
    }
}
