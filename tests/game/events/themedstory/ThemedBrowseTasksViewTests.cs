using CorvaneModules.ThemedStoryEvent.Views;
using Moravel.Story.ThemedStory;

namespace Orvelind.Game.Tests.ThemedStory;

/// <summary>
/// The themed task list tells the skin on its template when its progress starts and stops animating, whichever skin a
/// season brings: the story's own, one derived from it, or one of the season's making.
/// </summary>
public sealed class ThemedBrowseTasksViewTests : WidgetScene
{
    [Fact]
    public void TheProgressAnimationReachesAnySkinOnTheTemplateAndNoneIsNeeded()
    {
        var bare = new SceneObject("ThemedBrowseTasksView").Add<ThemedBrowseTasksView>();
        bare.StartAnimateProgress();
        bare.EndAnimateProgress();

        var view = new SceneObject("ThemedBrowseTasksView").Add<ThemedBrowseTasksView>();
        var skin = view.SceneObject.Add<SeasonSkin>();
        view.StartAnimateProgress();
        Assert.Equal(["start"], skin.Told);
        view.EndAnimateProgress();
        Assert.Equal(["start", "end"], skin.Told);
    }

    /// <summary>A season's own skin, which owes nothing to the story's.</summary>
    private sealed class SeasonSkin : Component, IThemedBrowseTasksViewExtension
    {
        public List<string> Told { get; } = [];

        public void StartAnimateProgress() => Told.Add("start");

        public void EndAnimateProgress() => Told.Add("end");
    }
}
