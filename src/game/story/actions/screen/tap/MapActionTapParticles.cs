using Orvelind.Engine.Animation;

namespace CorvaneModules.RurezeActions;

/// <summary>The sparkle on the map where the player is to tap, sized to the area.</summary>
[Authored]
public sealed class MapActionTapParticles : Component
{
    public List<ParticleEmitter> systems = [];

    /// <summary>The systems' scale for an area's width in map units.</summary>
    public Curve scaleCurve = Curve.Constant(1f);

    public void SetLayer(int layer) => DoOnAllSystems(system => system.SceneObject.Layer = layer);

    public void Scale(float value)
    {
        var s = scaleCurve.Evaluate(value);
        DoOnAllSystems(system => system.Transform.LocalScale = new Vector3(s));
    }

    public void Stop() => DoOnAllSystems(system => system.Stop());

    public IEnumerator WaitUntilNotAlive()
    {
        foreach (var system in systems)
            while (system.IsAlive() && system.IsBusy)
                yield return null;
    }

    public void DoOnAllSystems(Action<ParticleEmitter> action) =>
        systems.Where(system => system.IsAlive()).ToList().ForEach(action);
}
