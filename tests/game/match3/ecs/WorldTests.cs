/*
 * Checks how a world tells its systems about entities that start or stop matching their
 * components. Recorder systems write each gain and loss into a log shared with the test, and the
 * tests compare that log with the expected order. Changes are made on the entity first and the
 * world is then updated, since that is when pending work is carried out.
 */
using ECS;

namespace Match3.Logic.Tests;

public class WorldTests
{
    private readonly World world = new();
    private readonly List<string> log = [];

    [Fact]
    public void AnEntityIsInASystemExactlyWhileAllItsComponentsAreEnabled()
    {
        var system = world.AddSystem(new Recorder<Health, Gravity>("both", log));
        var entity = world.CreateEntity();
        entity.AddComponent<Health>();
        entity.SetComponentEnabled<Gravity>(true);
        world.Update(0);
        entity.AddComponent<Gravity>();
        // No update has run since Gravity was added, so the system is still empty. Enabling
        // Gravity before it existed had no lasting effect that would count here.
        Assert.Empty(system.Entities);

        entity.SetComponentEnabled<Gravity>(true);
        entity.SetComponentEnabled<Health>(false);
        entity.SetComponentEnabled<Health>(false);
        world.Update(0);
        // The entity matched for a moment between two updates, and both the gain and the loss are
        // reported. Disabling Health a second time adds no second loss, and the disabled component
        // can still be fetched.
        Assert.Equal(["both gained 1", "both lost 1"], log);
        Assert.NotNull(entity.GetComponent<Health>());
    }

    [Fact]
    public void ARemovedEntityStaysReadableAndThenLeavesItsSystemsInComponentOrder()
    {
        world.AddSystem(new Recorder<Health, Health>("health", log));
        world.AddSystem(new Recorder<Health, Gravity>("gravity", log));
        var entity = world.CreateEntity();
        entity.AddComponent<Health>();
        entity.AddComponent<Gravity>();
        world.Update(0);
        log.Clear();

        entity.Removed += removed => log.Add($"removed with {removed.GetComponents().Count()}");
        entity.Remove();
        entity.Remove();
        // Removal waits for the next update: until then the entity is still listed, and its
        // handler later sees both components. The second Remove must not cause a second report.
        Assert.Single(world.Entities);
        // An action scheduled by a running action must still run in the same update, or the last
        // log entry would be missing.
        world.ScheduleAction(() => world.ScheduleAction(() => log.Add("same pass")));
        world.Update(0);

        Assert.Equal(["removed with 2", "gravity lost 1", "health lost 1", "same pass"], log);
        Assert.Empty(world.Entities);
        Assert.Empty(entity.GetComponents());
    }

    [Fact]
    public void ASystemMovedToTheEndIsAlsoToldLast()
    {
        world.AddSystem(new Recorder<Health, Health>("moved", log));
        world.AddSystem(new Recorder<Gravity, Health>("other", log));
        // The system is found by its type, so the two recorders need different type arguments.
        // This one was added first and must now be told second.
        world.MoveSystemToEnd<Recorder<Health, Health>>();
        var entity = world.CreateEntity();
        entity.AddComponent<Gravity>();
        entity.AddComponent<Health>();
        world.Update(0);
        Assert.Equal(["other gained 1", "moved gained 1"], log);
    }

    private sealed class Recorder<TFirst, TSecond>(string name, List<string> log) : ECS.System
        where TFirst : IComponent
        where TSecond : IComponent
    {
        protected override void SetComponentTypes(ComponentList components) => components.Add<TFirst>().Add<TSecond>();

        protected override void EntityAdded(Entity entity) => log.Add($"{name} gained {Entities.Count}");

        /// <summary>
        /// The count is taken inside the callback: a loss logs 1 for a single entity, because the
        /// leaving entity is still in the list at that time.
        /// </summary>
        protected override void EntityRemoved(Entity entity) => log.Add($"{name} lost {Entities.Count}");
    }
}
