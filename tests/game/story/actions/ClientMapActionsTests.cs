/*
 * Guards the link between the story's action classes and the logic that runs them. The first class
 * finds the actions by reflection and asks the registry for each one's logic, then pins a few
 * rules on waiting and skipping. The second plays a ready-made script using nearly all of those
 * actions, so a newly added action class fails a test until it is both registered and used there.
 */
using CorvaneModules.RurezeActions;
using CorvaneModules.RurezeStory;

namespace Orvelind.Game.Tests;

public sealed class ClientMapActionsTests : IDisposable
{
    private readonly StoryStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void EveryActionOfTheStoryHasItsLogicAndTheFadeAnnouncesItself()
    {
        // The registry is read from the rehearsal only after Play has started it.
        stage.Play();
        var registry = stage.Rehearsal.Registry;
        var actions = typeof(ClientMapActions)
            .Assembly.GetTypes()
            .Where(type => type.Namespace == typeof(ClientMapActions).Namespace)
            .Where(type => type.IsSubclassOf(typeof(MapAction)) && !type.IsAbstract)
            .ToList();
        // Without this floor, a namespace change that left the list empty would let the loop below
        // pass without checking anything.
        Assert.True(actions.Count >= 37, $"Only {actions.Count} action classes were found.");
        foreach (var type in actions)
        {
            // Activator needs a public parameterless constructor, so an action class without one
            // fails here too.
            var logic = registry.GetLogicForAction((IMapAction)Activator.CreateInstance(type)!);
            Assert.Equal(type, logic.MapActionType);
        }
        Assert.IsType<MapActionFadeLogicClient>(registry.GetLogicForAction(new MapActionFade()));
        // A second logic for the same action type is refused rather than replacing the first.
        var twice = Assert.Throws<InvalidOperationException>(() => registry.Register(new MapActionWaitLogic()));
        Assert.Equal("Logic is already registered for action type MapActionWait.", twice.Message);
    }

    [Fact]
    public void OnlyTheWaitTillNotMovingMayNotRunAlongside()
    {
        Assert.False(new MapActionWaitTillNotMoving().IsDontWaitAllowed);
        Assert.True(new MapActionMove().IsDontWaitAllowed);
        Assert.True(new MapActionTap().ResetsSkipping && new MapActionImageReveal().ResetsSkipping);
        Assert.True(new MapActionInterruptSkip().ResetsSkipping);
        // Negating the "or" demands that both be false, so neither a fade nor a message runs
        // during a skip.
        Assert.False(new MapActionFade().IsAllowedWhenSkipping || new MapActionMessage().IsAllowedWhenSkipping);
    }
}

public sealed class EveryStepRehearsalTests : IDisposable
{
    private readonly StoryStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void TheWrittenFormOfEveryStepPlaysToTheEnd()
    {
        var root = Template.Copy(Resources.Require<SceneObject>("Rehearsals/EveryStep"));
        var rehearsal = root.Require<StoryRehearsal>();
        // Gathers the types present in the copied script, to be set against those the assembly
        // declares.
        var used = root.GetAll<MapAction>().Select(action => action.GetType()).ToHashSet();
        var registered = typeof(ClientMapActions)
            .Assembly.GetTypes()
            .Where(type => type.Namespace == typeof(ClientMapActions).Namespace && type.IsSubclassOf(typeof(MapAction)))
            .Where(type => !type.IsAbstract)
            .ToList();
        // The rehearsal patch keeps no saved prop choices, so copying one is tried on its own.
        Assert.Equal(
            [nameof(MapActionSyncPropVariations)],
            registered.Where(type => !used.Contains(type)).Select(type => type.Name)
        );

        // Runs turns nonzero once the script has played through; the limit of 5400 frames stops a
        // stuck script and names the step it is stuck on.
        for (var frame = 0; rehearsal.Runs == 0; frame++)
        {
            Assert.True(frame < 90 * 60, $"The script still runs at {rehearsal.Task.CurrentAction?.GetType().Name}.");
            // A link batch is added at frames 0, 30, 60 and so on and removed on the frame after,
            // so a step that waits for atlas linking meets both the busy and the idle state.
            if (frame % 30 == 0)
                rehearsal.AtlasLinker.AddRunningLinkBatch();
            else if (rehearsal.AtlasLinker.NumLinkBatchesRunning > 0)
                rehearsal.AtlasLinker.RemoveRunningLinkBatch();
            SceneLoop.Step(StoryStage.FrameSeconds);
        }
        // A script that ends must leave no fade covering the screen and the map showing.
        Assert.Equal(0f, rehearsal.UIController.FrontFill);
        Assert.True(rehearsal.Map.Visible);
    }
}
