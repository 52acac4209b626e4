/*
 * Checks that a controller dresses an area's props from the looks stored in the model and
 * redresses them after a bulk change. Each test builds props under a north or south area, stores
 * looks without saving, adds the area and reads the result from the props' children. Later changes
 * are followed by NotifyPropStateChanged, which has no effect on the props once Destroy has run.
 */
using Moravel.Props;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Props;

public sealed class MapPropControllerTests : FreshStaticState
{
    private readonly PropsModel model = new(new MemorySettings());
    private readonly MapPropController controller;
    private readonly SceneObject north = new("North");
    private readonly SceneObject south = new("South");

    public MapPropControllerTests() => controller = new(model);

    /// <summary>
    /// A stored 3 is shown as it is. With nothing stored (-1) the default 1 is shown, while the
    /// unknown 7 falls to 2, the first look with an icon, and not to the default.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(-1, 1, true)]
    [InlineData(7, 2, true)]
    public void AnAreaDressesItsPropsAsStored(int stored, int shown, bool active)
    {
        var bench = PropBuilder.Make(north, "bench", 1, (1, false, null), (2, true, null), (3, true, null));
        if (stored != -1)
            model.SetPropSkinNoSave("bench", stored);
        controller.AddArea(north);
        Assert.Equal((shown, active), (bench.CurrentVariationId, bench.SceneObject.ActiveSelf));
    }

    [Fact]
    public void APropWithNothingToShowIsHidden()
    {
        // The ruin's default id 9 names no look. The lost prop has a default, but its stored 5 is
        // unknown and no look has an icon to fall back on.
        var ruin = PropBuilder.Make(north, "ruin", 9, (1, false, null));
        var lost = PropBuilder.Make(north, "lost", 1, (1, false, null));
        model.SetPropSkinNoSave("lost", 5);
        controller.AddArea(north);
        Assert.False(ruin.SceneObject.ActiveSelf);
        Assert.False(lost.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ABulkChangeRedressesWithoutShowingOrHidingUntilDestroyed()
    {
        var bench = PropBuilder.Make(north, "bench", 1, (1, false, null), (2, true, null));
        controller.AddArea(north);
        // Switched off by hand, so that a redress which also activated the prop would be noticed.
        bench.SceneObject.SetActive(false);
        model.SetPropSkinNoSave("bench", 2);
        model.NotifyPropStateChanged();
        Assert.Equal(2, bench.CurrentVariationId);
        Assert.False(bench.SceneObject.ActiveSelf);

        controller.Destroy();
        model.SetPropSkinNoSave("bench", 1);
        model.NotifyPropStateChanged();
        Assert.Equal(2, bench.CurrentVariationId);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APropAcrossTwoAreasIsMergedAndUnloadingTheOtherAreaKeepsIt(bool unloadFirst)
    {
        var first = PropBuilder.Make(north, "bridge", 1, (1, false, null), (2, true, null));
        var second = PropBuilder.Make(south, "bridge", 1, (3, true, null));
        // Look 3 exists in the southern half alone, so the first prop can show it only after the
        // merge.
        model.SetPropSkinNoSave("bridge", 3);
        controller.AddArea(north);
        controller.AddArea(south);
        Assert.Equal(3, first.CurrentVariationId);
        Assert.Empty(second.Variations);

        controller.RemoveArea(unloadFirst ? north : south);
        // The prop that holds the merged looks goes with its area, and the notification below must
        // cope with that.
        if (unloadFirst)
            first.SceneObject.DestroyNow();
        model.SetPropSkinNoSave("bridge", 2);
        model.NotifyPropStateChanged();

        // The prop that holds the looks stays registered while its own area is loaded.
        if (!unloadFirst)
            Assert.Equal(2, first.CurrentVariationId);
        Assert.Empty(second.Variations);
    }
}
