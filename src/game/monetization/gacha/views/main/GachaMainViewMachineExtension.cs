using CorvaneModules.Gacha;
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace Moravel.Gacha;

/// <summary>A machine's skeleton: "Idle" while a pull waits, "Ready" swaying once one can be made, "Activate" for a pull.</summary>
[Authored]
public sealed class GachaMainViewMachineExtension : Component, GachaMainViewMachine.IExtension
{
    public const string IdleAnimation = "Idle";
    public const string ReadyAnimation = "Ready";
    public const string ActivateAnimation = "Activate";

    private SkeletonPlayer skeletonAnimation = null!;

    public void OnGachaMachineNotReadyForPull() => PlayAnimation(IdleAnimation, loop: true);

    public void OnGachaMachineReadyForPull() => PlayAnimation(ReadyAnimation, loop: true);

    public IEnumerator OnGachaMachinePull(Action? onComplete)
    {
        if (PlayAnimation(ActivateAnimation, loop: false))
            yield return new Fiber.Wait(skeletonAnimation.Skeleton.Data.RequireAnimation(ActivateAnimation).Duration);
        onComplete?.Invoke();
    }

    /// <summary>False, and nothing played, for a skeleton without that animation.</summary>
    public bool PlayAnimation(string name, bool loop)
    {
        if (skeletonAnimation.Skeleton.Data.FindAnimation(name) is null)
            return false;
        skeletonAnimation.PlayAnimation(0, name, loop);
        return true;
    }
}
