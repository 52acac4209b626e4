/*
 * Runs a level's completion with two logic and visuals pairs that write to one log, whose order
 * then shows that the logics all go first and the visuals do not overlap.
 */
using Code.LevelCompletion;

namespace Orvelind.Game.Tests.LevelPlay;

public sealed class LevelCompletionControllerTests
{
    [Fact]
    public void EveryLogicIsHandledBeforeTheFirstVisualsAndTheVisualsRunOneAfterAnother()
    {
        var log = new List<string>();
        var simulation = new Simulation();
        // The expected log has coins before star, so it relies on the pairs being enumerated as
        // added.
        var pairs = new Dictionary<IlevelCompletionLogic, ILevelCompletionVisuals>
        {
            [new Logic("coins", log)] = new Visuals("coins", log),
            [new Logic("star", log)] = new Visuals("star", log),
        };

        var fiber = new Fiber(LevelCompletionController.Run(pairs, simulation));
        // The frame limit keeps a run that never ends from hanging the test.
        for (var frame = 0; frame < 10 && !fiber.IsTerminated; frame++)
            fiber.Step();

        Assert.True(fiber.IsTerminated);
        Assert.Equal(["handle coins", "handle star", "show coins", "shown coins", "show star", "shown star"], log);
    }

    private sealed class Simulation : ILevelSimulation;

    private sealed class Logic(string name, List<string> log) : IlevelCompletionLogic
    {
        public string Name => name;

        public void Handle(ILevelSimulation levelSimulation) => log.Add($"handle {name}");
    }

    private sealed class Visuals(string name, List<string> log) : ILevelCompletionVisuals
    {
        public IEnumerator Run(IlevelCompletionLogic logic)
        {
            log.Add($"show {((Logic)logic).Name}");
            // The pause leaves a frame in which a second visual would write between the two
            // entries if both ran at once.
            yield return null;
            log.Add($"shown {name}");
        }
    }
}
