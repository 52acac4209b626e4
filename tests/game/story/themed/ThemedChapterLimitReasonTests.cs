using CorvaneModules.QuickShopSpecialOffers;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent.Views;
using Moravel.Story.ThemedStory;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests.Story;

/// <summary>
/// Each storyline's task list, once it has no task left, tells why: a day done shows the clock to the next day, the
/// whole story done shows the storyline's star in its place, since no day follows the last.
/// </summary>
public sealed class ThemedChapterLimitReasonTests : IDisposable
{
    private readonly ViewRig screen = new();

    public void Dispose() => screen.Dispose();

    [Theory]
    [InlineData("ThemedStoryChristmas", 3, 2, "That's all for today!")]
    [InlineData("ThemedStoryChristmas", 3, 3, "The fair is all lit up.")]
    [InlineData("ThemedStoryHalloween", 2, 1, "That's all for today!")]
    [InlineData("ThemedStoryHalloween", 2, 2, "The whole garden glows with lanterns.")]
    [InlineData("ThemedStoryValentines2021", 2, 1, "That's all for today!")]
    [InlineData("ThemedStoryValentines2021", 2, 2, "Every rose is awake.")]
    public void AFinishedListShowsTheClockOnlyWhileADayIsStillToCome(
        string bundle,
        int chapters,
        int day,
        string reason
    )
    {
        var storyline = Fake<IStorylineProgression>.Of(new() { ["CurrentChapter"] = _ => day });
        var setup = new ThemedStorylineSetup(
            "Storyline",
            chapters,
            "That's all for today! More soon.",
            reason + " Thank you!"
        );
        _ = new ThemedChapterLimitReasonLabelController(
            Fake<IThemedStorylineSetups>.Of(new() { ["ActiveFeatureSetup"] = _ => setup }),
            Fake<IStorylineProgressionCollection>.Of(new() { ["GetStorylineByIdentifier"] = _ => storyline })
        );

        var list = Load(bundle);
        var text = list.SceneObject.GetInChildren<ThemedChapterLimitReasonLabel>(includeInactive: true)!;
        // The list shows its empty part once no task is left, which makes the label.
        var empty = text.Transform.Parent!;
        empty.SceneObject.SetActive(true);
        var clockFace = empty.Find("Moon/Clock")!.SceneObject;
        var star = empty.Find("Finished")!.SceneObject;
        var complete = day == chapters;
        Assert.StartsWith(reason, text.SceneObject.Get<CorvaneModules.BriskUi.UILabel>()!.text);
        Assert.Equal((!complete, complete), (Shows(clockFace), Shows(star)));

        // The quick shop's offer, shown and gone again, takes the clock's place and leaves the star.
        var offers = list.SceneObject.GetInChildren<DisableObjectsQuickOfferWidgetLocationExtension>()!;
        offers.SetQuickShopWidget(new SceneObject("Offer").Add<QuickShopSpecialOfferWidget>());
        Assert.Equal((false, complete), (Shows(clockFace), Shows(star)));
        offers.SetQuickShopWidget(null);
        Assert.Equal((!complete, complete), (Shows(clockFace), Shows(star)));
    }

    private static bool Shows(SceneObject part) => part.ActiveInHierarchy;

    private static ThemedBrowseTasksView Load(string bundleName)
    {
        var file = Directory.GetFiles(
            Path.Combine(ContentOptions.Repository.Output, "service", "files"),
            bundleName + "-*" + Bundle.Extension,
            SearchOption.AllDirectories
        )[0];
        var bundle = Bundle.FromFile(file)!;
        var copy = Template.Copy(bundle.Load<ThemedBrowseTasksView>("ThemedBrowseTasksView")!);
        bundle.Unload(destroyLoaded: false);
        return copy;
    }
}
