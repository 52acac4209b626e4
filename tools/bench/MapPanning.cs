using Moravel.Map;
using Orvelind.Desktop;

namespace Orvelind.Tools.Bench;

/// <summary>A patch of garden by night, with its walkers, lamps and light passes, panned to and fro as a finger would.</summary>
public static class MapPanning
{
    /// <summary>The staged garden that is panned.</summary>
    public const string Scene = "Rehearsal/Night";

    private const float Sweep = 260f;
    private const float SweepSeconds = 3f;

    /// <summary>Stages the garden and gives the step that pans it one frame further.</summary>
    public static Action Stage(GameHost host)
    {
        SceneLoop.Reset();
        host.Resize(GameHost.DefaultSize);
        var stage = Template.Copy(Resources.Load<SceneObject>(Scene)!).Require<MapRehearsal>();
        var camera = stage.Camera!;
        var home = camera.Position;
        var elapsed = 0f;
        return () =>
        {
            elapsed += GameHost.FrameSeconds;
            var along = MathF.Sin(elapsed / SweepSeconds * MathF.Tau);
            camera.Transform.Position = home + new Vector3(along * Sweep * 0.4f, along * Sweep, 0f);
            host.Step();
        };
    }
}
