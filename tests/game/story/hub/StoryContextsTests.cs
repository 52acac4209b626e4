/*
 * Checks the context and sorting strings made for localizable story text. Chapter contexts come
 * from a storyline and a chapter number, and step values come from a template that carries a
 * MapTask and its actions.
 */
using CorvaneModules.RurezeActions;
using CorvaneModules.RurezeStory;
using CorvaneModules.RurezeStory.Localization;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Story;

public sealed class StoryContextsTests
{
    [Theory]
    [InlineData("Main", 7, "Chapter 07")]
    [InlineData("Main", 123, "Chapter 123")]
    [InlineData("Spooky", 2, "Spooky Chapter 02")]
    public void AChaptersContextNamesItsStorylineAndTwoDigitsAtLeast(string storyline, int chapter, string context)
    {
        // The main storyline's name is left out, and numbers are padded to two digits but never
        // cut, so 7 becomes 07 and 123 stays.
        Assert.Equal(context, MapTaskContextGenerator.GetChapterContext(storyline, chapter));
        var task = Fake<ITaskInfo>.Of(new() { ["StorylineId"] = _ => storyline, ["Chapter"] = _ => chapter });
        Assert.Equal(context + "/Task Title", MapTaskContextGenerator.GetTitleContext(task));
    }

    [Fact]
    public void StepsAreSortedByTheirPlaceAmongTheLocalizableOnes()
    {
        var template = SceneObject.CreateTemplate("FixMailbox");
        var task = template.Add<MapTask>();
        (task.StorylineId, task.Chapter) = (StorylineDatabase.Main, 1);
        // Adds a step at the given height. The calls below go in order of height, so both orders
        // agree.
        MapAction Step<T>(float y)
            where T : MapAction
        {
            var step = template.Add<T>();
            step.Position = new(0, y);
            return step;
        }
        var first = Step<MapActionDialog>(1);
        var wait = Step<MapActionWait>(2);
        Step<MapActionDialog>(3);
        var third = Step<MapActionMessage>(4);

        Assert.Equal("Chapter 01/FixMailbox/000", MapActionSortingValueGenerator.GetTitleSortingValue(task));
        Assert.Equal("Chapter 01/FixMailbox/001", MapActionSortingValueGenerator.GetActionSortingValue(first));
        // The title takes 000 and the wait takes no number, so the message, fourth in the list, is
        // 003.
        Assert.Equal("Chapter 01/FixMailbox/003", MapActionSortingValueGenerator.GetActionSortingValue(third));
        Assert.Equal("", MapActionSortingValueGenerator.GetActionSortingValue(wait));
        Assert.Equal("Chapter 01/FixMailbox", MapActionContextGenerator.GetActionContext(first));
        Assert.Equal("", MapActionContextGenerator.GetActionContext(wait));
    }
}
