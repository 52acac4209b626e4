using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.ThemedStoryEvent.Controllers;
using CorvaneModules.ThemedStoryEvent.Story;
using Moravel.Map;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.ThemedStory;

/// <summary>
/// A storyline played on the garden that is finished by its last task brings the garden to rest once its list has
/// closed, once; one with a zone of its own leaves that to its zone, and the garden's comings and goings before the
/// end or after the rest ask for nothing.
/// </summary>
public sealed class ThemedStoryGardenRestTests
{
    private readonly FlowStack flows = new();
    private readonly IMainMapState garden;
    private Action<string> completed = delegate { };
    private int rests;

    public ThemedStoryGardenRestTests()
    {
        garden = Fake<IMainMapState>.Of(new() { ["Run"] = _ => Forever() });
        flows.Push(garden);
        Step();
    }

    private static IEnumerator Forever()
    {
        while (true)
            yield return null;
    }

    private static IEnumerator Until(Func<bool> done)
    {
        while (!done())
            yield return null;
    }

    private void Requester() =>
        _ = new ThemedStoryGardenRestRequester(
            flows,
            Fake<IThemedStorylineCompletionEvents>.Of(
                new() { ["add_StorylineCompleted"] = args => completed = (Action<string>)args[0]! }
            ),
            id => id == "Halloween",
            () => rests++
        );

    private void Step(int frames = 3)
    {
        for (var frame = 0; frame < frames; frame++)
            flows.Step();
    }

    /// <summary>Opens a flow over the top one and closes it again, as the player does.</summary>
    private void OpenAndClose<T>()
        where T : class, IFlow
    {
        var closed = false;
        flows.Push(Fake<T>.Of(new() { ["Run"] = _ => Until(() => closed) }));
        Step();
        closed = true;
        Step();
    }

    [Theory]
    [InlineData("Halloween", 1)]
    [InlineData("Christmas", 0)]
    public void TheGardenRestsOnceTheFinishedStorylinesListHasClosed(string storyline, int expected)
    {
        Requester();
        // A list closed before the end, and a level played, ask for nothing.
        OpenAndClose<IThemedBrowseTasksFlow>();
        OpenAndClose<IFlow>();
        Assert.Equal(0, rests);

        // The last task ends over the garden and opens the list, whose gift comes and goes over it.
        var closed = false;
        completed(storyline);
        flows.Push(Fake<IThemedBrowseTasksFlow>.Of(new() { ["Run"] = _ => Until(() => closed) }));
        Step();
        OpenAndClose<IFlow>();
        Assert.Equal(0, rests);
        closed = true;
        Step();
        Assert.Same(garden, flows.Top);
        Assert.Equal(expected, rests);

        // The garden's next comings and goings are its own.
        OpenAndClose<IThemedBrowseTasksFlow>();
        OpenAndClose<IFlow>();
        Assert.Equal(expected, rests);
    }
}
