using System.Reflection;
using Code.GameUI;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.GameCore.PlayLevel;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class HeartImpactTests : FreshStaticState
{
    [Fact]
    public void TheLivesButtonMakesLessOfALostLifeInTheLevelPlayedLast()
    {
        // One button for the whole run, as the lives button is.
        var button = new SceneObject("Hearts").Add<HeartButtonImpactAnimator>();
        foreach (
            var (level, curve, skeleton) in new[]
            {
                (25, true, true),
                (26, false, true),
                (51, false, false),
                (3, true, true),
            }
        )
        {
            HeartButtonImpactAnimationController.Play(Level(level));
            HeartButtonImpactAnimationController.SetUpForLatestLevel(button);
            Assert.Equal((curve, skeleton), (button.PlaysAnimationCurve, button.PlaysSkeletonAnimation));
        }
        // Every level played once subscribed a handler of its own, which stayed for the rest of the run. None is left
        // once an earlier test has dropped the broadcaster's subscribers after a level was played.
        Assert.InRange(ControllersListening(), 0, 1);
    }

    private static int ControllersListening()
    {
        var started = typeof(LifecycleBroadcasting).GetField(
            nameof(LifecycleBroadcasting.SceneObjectStarted),
            BindingFlags.Static | BindingFlags.NonPublic
        );
        var handlers = ((Delegate?)started?.GetValue(null))?.GetInvocationList() ?? [];
        return handlers.Count(handler => handler.Target is HeartButtonImpactAnimationController);
    }

    private static ILevelProxy Level(int humanNumber)
    {
        var level = DispatchProxy.Create<ILevelProxy, FakeLevelProxy>();
        ((FakeLevelProxy)(object)level).HumanNumber = humanNumber;
        return level;
    }

    public class FakeLevelProxy : DispatchProxy
    {
        public int HumanNumber;

        protected override object? Invoke(MethodInfo? method, object?[]? args) =>
            method?.Name == "get_HumanNumber" ? HumanNumber
            : method?.ReturnType.IsValueType == true ? Activator.CreateInstance(method.ReturnType)
            : null;
    }
}
