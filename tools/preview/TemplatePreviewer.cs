using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace Orvelind.Tools.Preview;

/// <summary>Shows a live copy of any template; <c>Path:clip</c> plays one of its clips.</summary>
public sealed class TemplatePreviewer : IPreviewer
{
    private const float FigureTilt = 20;

    public int Priority => -1;

    public bool TryShow(string name, PreviewStage stage)
    {
        var parts = name.Split(':', 2);
        if (stage.Load<SceneObject>(parts[0]) is not { } template)
            return false;
        // An atlas is a template that draws nothing itself; its page lies at the same path.
        if (template.GetInChildren<Renderer>(includeInactive: true) is null && stage.Load<Texture>(name) is not null)
            return false;

        var copy = Template.Copy(template);
        copy.SetActive(true);
        // Figures face +z, away from the preview's camera: turn one round and a little forward, as the garden shows it.
        if (Camera.All.Count == 0 && copy.GetAllInChildren<MeshRenderer>().Any(IsSolid))
            copy.Transform.LocalRotation = Rotations.Euler(FigureTilt, 180, 0) * copy.Transform.LocalRotation;
        if (copy.Get<ParticleEmitter>() is { } emitter)
        {
            emitter.Play();
            stage.Duration = emitter.TotalSeconds;
        }
        if (parts is not [_, var clip])
            return true;

        if (copy.GetAllInChildren<ClipPlayer>().Find(player => player.FindClip(clip) is not null) is not { } owner)
            return false;
        owner.Play(clip);
        stage.Duration = owner.FindClip(clip)?.Length ?? 0;
        return true;
    }

    private static bool IsSolid(MeshRenderer renderer) => renderer.Geometry is { Bounds.Size.Z: > 0 };
}
