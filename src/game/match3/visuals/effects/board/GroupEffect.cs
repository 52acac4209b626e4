using CorvaneModules.EffectPoolModule;

namespace Match3.Visuals;

/// <summary>Runs several effects of one template together, and ends with the slowest.</summary>
[Authored]
public sealed class GroupEffect : SpawnedEffect
{
    private SpawnedEffect[] subEffects = [];

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        foreach (var member in subEffects)
            member.StartEffect(despawnOnExit: false, parameters);
        foreach (var member in subEffects)
            yield return member.WaitUntilFinished();
    }
}
