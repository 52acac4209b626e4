using CorvaneModules.Analytics;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;

namespace Orvelind.Game.Tests;

public sealed class AnalyticsContextTests
{
    private readonly FlowStack flows = new();
    private readonly StoryEvents story = new();
    private readonly AnalyticsContextProvider context;

    public AnalyticsContextTests()
    {
        context = new(flows, story);
        context.RegisterFlowContext<HelpFlow>("levelhelp");
        context.RegisterFlowContext<HelpFlow>("later");
    }

    [Fact]
    public void TheNewestFlowNamesThePartOfTheGameAndTheFirstRegistrationWins()
    {
        Assert.Null(context.CreateContextString());

        flows.Push(new HelpFlow());
        flows.Step();
        Assert.Equal("levelhelp", context.CreateContextString());

        flows.Push(new PlainFlow());
        flows.Step();
        Assert.Equal(AnalyticsContextProvider.Main, context.CreateContextString());

        flows.Push(new HelpFlow());
        flows.Step();
        story.NotifyTaskStarted(null!);
        Assert.Equal(AnalyticsContextProvider.Main, context.CreateContextString());
    }

    private sealed class HelpFlow : IFlow
    {
        public IEnumerator Run()
        {
            while (true)
                yield return null;
        }

        public void OnExit() { }
    }

    private sealed class PlainFlow : IFlow
    {
        public IEnumerator Run()
        {
            while (true)
                yield return null;
        }

        public void OnExit() { }
    }
}
