using ECS;
using Match3.Logic;
using Match3.Visuals;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace Code.GameUI;

/// <summary>
/// Dissolves the board's background and pieces in through two reveal materials, and gives every renderer its own
/// material back when the reveal ends or is cut short.
/// </summary>
public sealed class GameBoardFader : Component
{
    public const string MainTexture = "_MainTex";
    public const string RevealAmount = "_RevealAmount";
    public const string PositionX = "_PositionX";
    public const string PositionY = "_PositionY";

    // The board's edge parts lie under the pieces and fade with the background.
    private static readonly string[] BackgroundTemplates = ["BoardEdge", "BoardEdgeGold", "Teleport"];

    [Authored]
    private Material backgroundFadeMaterial = null!;

    [Authored]
    private Material piecesFadeMaterial = null!;

    [Authored]
    private Curve backgroundFadeCurve = null!;

    [Authored]
    private Curve piecesFadeCurve = null!;

    [Authored]
    private SceneObject? pivotToHideAtTheEnd = null;

    // The renderers whose picture the fade had to carry over from their own material.
    private readonly HashSet<Renderer> texturedByFade = [];

    private VisualLevelSimulationBase? visualLevelSimulation;
    private Fiber? boardFadeFiber;

    /// <summary>A fade is under way.</summary>
    public bool IsFading => boardFadeFiber is { IsTerminated: false };

    public void Initialize(VisualLevelSimulationBase simulation)
    {
        boardFadeFiber?.Terminate();
        visualLevelSimulation = simulation;
        boardFadeFiber = new Fiber(FiberBucket.Update);
    }

    /// <summary>Starts the fade again from the beginning; one under way first puts the board back as it was.</summary>
    public void StartFade()
    {
        if (boardFadeFiber is null)
            throw new InvalidOperationException("The board fader has not been given a board.");
        boardFadeFiber.Start(FadeBoard());
    }

    public void Destroy() => boardFadeFiber?.Terminate();

    protected override void OnDestroy() => Destroy();

    private IEnumerator FadeBoard()
    {
        var backgroundMaterial = backgroundFadeMaterial.Copy();
        var piecesMaterial = piecesFadeMaterial.Copy();
        yield return new Fiber.OnExit(() => DestroyCopies(backgroundMaterial, piecesMaterial));

        var render = visualLevelSimulation!.Render;
        while (render.Entities is not [var first, ..] || first.GetComponent<Renderable>()?.SceneObject is null)
            yield return null;

        List<Renderer> background = [];
        Dictionary<Renderer, Vector2> pieces = [];
        CollectRenderers(background, pieces);

        List<(Renderer Renderer, Material? Material)> recorded =
        [
            .. background.Concat(pieces.Keys).Select(renderer => (renderer, renderer.Material)),
        ];
        yield return new Fiber.OnExit(() =>
        {
            RemoveMaterialBlocksOnRenderers(recorded.Select(entry => entry.Renderer));
            foreach (var (renderer, material) in recorded)
                if (renderer.IsAlive())
                    renderer.Material = material;
            pivotToHideAtTheEnd?.SetActive(false);
            texturedByFade.Clear();
            DestroyCopies(backgroundMaterial, piecesMaterial);
        });

        SetMaterialsOnRenderers(background, backgroundMaterial, static (_, _) => { });
        SetMaterialsOnRenderers(
            pieces.Keys,
            piecesMaterial,
            (renderer, values) =>
            {
                var centre = pieces[renderer];
                values.Set(PositionX, centre.X);
                values.Set(PositionY, centre.Y);
            }
        );

        yield return FiberHelper.RunParallel(
            FiberAnimation.Animate(0, backgroundFadeCurve, value => backgroundMaterial.Values.Set(RevealAmount, value)),
            FiberAnimation.Animate(0, piecesFadeCurve, value => piecesMaterial.Values.Set(RevealAmount, value))
        );
    }

    private void CollectRenderers(List<Renderer> background, Dictionary<Renderer, Vector2> pieces)
    {
        var simulation = visualLevelSimulation!;
        var systems = simulation.GetVisualSystems();
        foreach (var cells in systems.OfType<CellBackgroundSystem>())
            if (cells.MeshObject is { } mesh)
                background.AddRange(mesh.GetAllInChildren<Renderer>());
        foreach (var indicators in systems.OfType<CollectableIndicatorSystem>())
        foreach (var indicator in indicators.SpawedIndicators)
            background.AddRange(indicator.GetAllInChildren<Renderer>());

        foreach (var entity in simulation.Render.Entities)
        {
            if (
                entity.HasComponent<CollectGoal>() || entity.GetComponent<Renderable>() is not { SceneObject: { } look }
            )
                continue;
            var renderers = look.GetAllInChildren<Renderer>();
            if (BackgroundTemplates.Contains(entity.Require<Renderable>().TemplateId))
            {
                background.AddRange(renderers);
                continue;
            }
            if (renderers.Count == 0)
                continue;
            // Where the piece stands on the board, in cells, so that the whole piece arrives at once however large
            // the board is drawn while it scales in.
            var centre = CentreOnBoard(entity, look, renderers);
            foreach (var renderer in renderers)
                pieces[renderer] = centre;
        }
    }

    private static Vector2 CentreOnBoard(Entity entity, SceneObject look, List<Renderer> renderers)
    {
        var bounds = renderers[0].Bounds;
        foreach (var renderer in renderers.Skip(1))
            bounds = bounds.Including(renderer.Bounds);
        var place = entity.GetComponent<Transform2d>()?.Position ?? look.Transform.LocalPosition.XY();
        // The bounds' offset from the piece's own point, measured in the board's space, keeps large pieces centred.
        var scale = look.Transform.WorldScale.X;
        var offset = scale > 0.0001f ? (bounds.Center - look.Transform.Position).XY() / scale : Vector2.Zero;
        return (place + offset) / CameraSystem.SCALE;
    }

    private void SetMaterialsOnRenderers(
        IEnumerable<Renderer> renderers,
        Material material,
        Action<Renderer, ShaderValues> onMaterial
    )
    {
        foreach (var renderer in renderers)
        {
            // A glow or a shadow keeps its own way of blending, which the reveal would turn into an opaque patch.
            if ((renderer.Material ?? Material.Default).Shader.Source.State.Blend != material.Shader.Source.State.Blend)
                continue;
            // A sprite or a skeleton brings its own picture; the rest drew their material's.
            if (
                renderer.OwnTexture() is null
                && !renderer.Values.Has(MainTexture)
                && renderer.Material?.MainTexture is { } texture
            )
            {
                renderer.Values.Set(MainTexture, texture);
                texturedByFade.Add(renderer);
            }
            renderer.Material = material;
            onMaterial(renderer, renderer.Values);
        }
    }

    // Only what the fade set, so that what the pieces' own looks put on their renderers stays.
    private void RemoveMaterialBlocksOnRenderers(IEnumerable<Renderer> renderers)
    {
        foreach (var renderer in renderers)
        {
            if (!renderer.IsAlive())
                continue;
            if (texturedByFade.Remove(renderer))
                renderer.Values.Remove(MainTexture);
            renderer.Values.Remove(PositionX);
            renderer.Values.Remove(PositionY);
        }
    }

    private static void DestroyCopies(Material background, Material pieces)
    {
        if (background.IsAlive())
            background.Destroy();
        if (pieces.IsAlive())
            pieces.Destroy();
    }
}
