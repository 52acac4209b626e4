using CorvaneModules.PostProcessing;
using Orvelind.Engine.Graphics;

namespace Orvelind.Tools.Preview;

/// <summary>
/// Shows the cottage's area through a mood, a post-processing profile such as <c>Moods/Memory</c>, with the effects in
/// the order that the story lays them.
/// </summary>
public sealed class MoodPreviewer : IPreviewer
{
    private const string Shader = "Map/PostProcess";
    private const string Area = "Garden:Cottage";

    public int Priority => 5;

    public bool TryShow(string name, PreviewStage stage)
    {
        if (stage.Load<PostProcessingProfile>(name) is not { } profile || !new GardenPreviewer().TryShow(Area, stage))
            return false;
        var material = new Material(Shader);
        new PostProcessingEffects(
            new SaturationEffect(),
            new VignetteEffect(),
            new ColorOperationVignetteEffect()
        ).ApplyPostProcessingProfile(profile, material);
        var area = stage.Area ?? new Rect(new Vector2(-512), new Vector2(1024));
        var camera = new SceneObject("Mood camera").Add<Camera>();
        camera.Transform.Position = new Vector3(area.Center, 0);
        camera.OrthographicSize = Math.Max(area.Height, area.Width / camera.Aspect) / 2;
        camera.PostEffect = (source, output) => Rendering.Blit(source, output, material);
        return true;
    }
}
