/*
 * Checks the order in which a stack of flows enters, leaves and ends its flows, and when a waiter
 * on a pushed flow resumes. The test flows and the stack's Changed handler write to one shared
 * list, so its order is the order of the calls. Each test starts with map already entered and the
 * list empty, then pushes flows, steps the scene loop and compares the list.
 */
using CorvaneModules.PuzzleGames.GameCore;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class FlowStackTests : FreshStaticState
{
    private readonly List<string> seen = [];
    private readonly FlowStack stack = new();
    private readonly Flow map;
    private readonly Flow shop;

    public FlowStackTests()
    {
        (map, shop) = (new("map", seen), new("shop", seen));
        stack.Push(map);
        SceneLoop.Step();
        seen.Clear();
        // The old flow is written first, and a null flow as nothing: shop over map gives
        // "map>shop", and a push onto an emptied stack gives ">next".
        stack.Changed += (newFlow, oldFlow) => seen.Add($"{oldFlow}>{newFlow}");
    }

    [Fact]
    public void AWaiterResumesAfterTheFlowBelowHasEnteredAgain()
    {
        var waiter = new Fiber(stack.PushAndWait(shop));
        SceneLoop.Step();
        Assert.False(waiter.IsTerminated);
        shop.Ends = true;
        SceneLoop.Step();
        Assert.True(waiter.IsTerminated);
        Assert.Equal(["map.leave", "map>shop", "shop.enter", "shop.exit", "shop.leave", "shop>map", "map.enter"], seen);
    }

    [Fact]
    public void AFlowThatEndsBelowTheTopGoesSilently()
    {
        stack.Push(shop);
        seen.Clear();
        map.Ends = true;
        SceneLoop.Step();
        // Only the exit is recorded: shop stays on top, so there is no leave, no change of top and
        // no second enter.
        Assert.Equal(["map.exit"], seen);
        Assert.Equal([shop], stack.TraverseStack());
    }

    [Fact]
    public void AFlowCanClearTheStackAndPushItsSuccessor()
    {
        var waiter = new Fiber(stack.PushAndWait(shop));
        shop.EachStep = () =>
        {
            // Runs inside shop's own routine, so the stack is emptied while one of its flows is
            // being stepped. Shop never sets Ends, yet its waiter must finish too.
            stack.TerminateAll();
            stack.Push(new Flow("next", seen));
        };
        seen.Clear();
        SceneLoop.Step();
        SceneLoop.Step();
        Assert.Equal(["shop.leave", "map.exit", "shop.exit", ">next", "next.enter"], seen);
        Assert.Equal("next", $"{Assert.Single(stack.TraverseStack())}");
        Assert.True(waiter.IsTerminated);
    }

    [Fact]
    public void TheTopLagsWhileItAnimatesOut()
    {
        var animated = new Animated();
        stack.Push(animated);
        stack.Push(shop);
        // The push alone does not change Top: the old flow's Leave takes one frame, and shop takes
        // over after the next step.
        Assert.Same(animated, stack.Top);
        SceneLoop.Step();
        Assert.Same(shop, stack.Top);
    }

    private sealed class Flow(string name, List<string> seen) : INotifiedFlow
    {
        public bool Ends { get; set; }
        public Action? EachStep { get; set; }

        public IEnumerator Run()
        {
            // Ends is read only when the routine resumes, so setting it takes effect at the next
            // step, before another EachStep.
            while (!Ends)
            {
                EachStep?.Invoke();
                yield return null;
            }
        }

        public void OnExit() => seen.Add(name + ".exit");

        public void Enter(IFlow? previousFlow) => seen.Add(name + ".enter");

        public void Leave(IFlow? nextFlow) => seen.Add(name + ".leave");

        public override string ToString() => name;
    }

    private sealed class Animated : IFlowWithTransitions
    {
        /// <summary>
        /// Long enough to outlast the test's single step, so the flow gives up the top because of
        /// the push and not by ending.
        /// </summary>
        public IEnumerator Run() => FiberHelper.Wait(60);

        public void OnExit() { }

        public IEnumerator Enter(IFlow? oldFlow) => FiberHelper.WaitForFrames(0);

        public IEnumerator Leave(IFlow? newFlow) => FiberHelper.WaitForFrames(1);

        public void LeaveInstantly() { }
    }
}
