using CorvaneModules.Localization;
using Orvelind.Desktop;
using Orvelind.Engine.Graphics;

namespace Orvelind.Tools.Preview;

/// <summary>How previews are taken.</summary>
/// <param name="Size">Of each picture; by default a phone's screen for what has cameras, and else the size of the thing.</param>
/// <param name="Seconds">The time that the frames span; by default what the previewer suggests.</param>
public sealed record PreviewSettings(int Frames = 1, Vector2Int? Size = null, float? Seconds = null)
{
    public Color Background { get; init; } = Color.Parse("#7C93A3");

    /// <summary>The longest side of a picture that takes its size from the thing.</summary>
    public int LongestSide { get; init; } = 1400;
}

/// <summary>Stages a piece of content and takes its pictures.</summary>
public sealed class Photographer(GameHost host, PreviewSettings settings, IReadOnlyList<IPreviewer> previewers)
{
    /// <summary>The pixels to a unit at which small things are shown.</summary>
    public const float GreatestZoom = 2;

    private const float Margin = 8;

    /// <summary>One picture for each frame, or null when no previewer knows the name.</summary>
    public List<Picture>? Shoot(string name)
    {
        Rendering.Backdrop = settings.Background;
        if (Stage(name) is not { } stage)
            return null;
        if (Camera.All.Count == 0)
        {
            // A rehearsal finds how far the thing moves, so that every frame can share one camera.
            var area = stage.Area ?? Rehearse(stage);
            if (area.Size == Vector2.Zero)
                EngineLog.Warning($"'{name}' draws nothing.");
            stage = Stage(name)!;
            Aim(area.Inflated(Margin));
        }
        List<Picture> pictures = [];
        Play(stage, () => pictures.Add(host.Screenshot()));
        return pictures;
    }

    private PreviewStage? Stage(string name)
    {
        SceneLoop.Reset();
        // So that particles fly in the pictures as they did in the rehearsal.
        SharedRandom.Seed(1);
        host.Resize(settings.Size ?? GameHost.DefaultSize);
        new LocalizationSystemBuilder(new StringFormattingOptions(' ')).Build();
        var stage = new PreviewStage(host);
        return previewers.OrderByDescending(one => one.Priority).Any(one => one.TryShow(name, stage)) ? stage : null;
    }

    private Rect Rehearse(PreviewStage stage)
    {
        Rect? area = null;
        Play(
            stage,
            () =>
            {
                foreach (var renderer in SceneLoop.FindAll<Renderer>())
                    if (renderer is { Enabled: true, Geometry.VertexCount: > 0 })
                        area = renderer.Bounds.ToRect().Union(area ?? renderer.Bounds.ToRect());
            }
        );
        return area ?? default;
    }

    private void Aim(Rect area)
    {
        if (settings.Size is null)
        {
            var size = area.Size * Math.Min(GreatestZoom, settings.LongestSide / Math.Max(area.Width, area.Height));
            host.Resize(new Vector2Int((int)size.X, (int)size.Y));
        }
        var camera = new SceneObject("Preview camera").Add<Camera>();
        camera.Clear = ClearMode.Depth;
        camera.Transform.Position = new Vector3(area.Center, 0);
        camera.OrthographicSize = Math.Max(area.Height, area.Width / camera.Aspect) / 2;
        camera.SmoothsEdges = SceneLoop.FindAll<Renderer>().Any(IsSolid);
    }

    // Solids write depth; flat pictures are drawn at their own resolution, so that they stay as sharp as in the game.
    private static bool IsSolid(Renderer renderer)
    {
        for (var submesh = 0; submesh < renderer.MaterialCount; submesh++)
            if ((renderer.GetMaterial(submesh) ?? Material.Default).Shader.Source.State.Depth == DepthMode.Write)
                return true;
        return false;
    }

    private void Play(PreviewStage stage, Action look)
    {
        var span = settings.Seconds ?? (settings.Frames > 1 ? stage.Duration : stage.StillDelay);
        var steps = 0;
        for (var frame = 1; frame <= settings.Frames; frame++)
        {
            var due = Math.Max(
                1,
                Maths.RoundToInt((stage.Delay + span * frame / settings.Frames) / GameHost.FrameSeconds)
            );
            for (; steps < due; steps++)
                host.Step();
            look();
        }
    }
}
