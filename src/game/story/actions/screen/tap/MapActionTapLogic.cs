/*
 * Runs the tap step by putting sparkles on the map and a button view over the target, then waiting
 * for the view to report Done. RunLogic first lets dialog end and clears the bars, then turns the
 * target's map position into viewport positions for the view. The sparkles live in the map and the
 * button in the view, so each has its own cleanup: one fades the particles out, the other closes
 * the view if the run is cut off.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.RurezeStory;
using CorvaneModules.RurezeStory.Dialog;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.RurezeActions;

/// <inheritdoc cref="MapActionTap"/>
public sealed class MapActionTapLogic(
    IViewPresenter viewPresenter,
    IMapScriptDialogPresenter dialogPresenter,
    IBlackBarsController blackBarsController
) : ActionLogicBase<MapActionTap>
{
    public const float PARTICLE_Z_POSITION = -5f;
    private const int ParticleLayer = 19;

    private MapActionTapParticles? particles;

    public static Vector2 GetLocationViewportPosition(Vector2 position, Camera camera) =>
        camera.WorldToViewport(new Vector3(position, 0f)).XY();

    public TapView ShowView()
    {
        var view = viewPresenter.ShowViewFromTemplate(Resources.Require<TapView>("TapView")).View;
        if (UIViewManager.Instance.GetViewLayerWithView(view) is { } layer)
            UIViewManager.Instance.MoveLayerToTop(layer);
        return view;
    }

    /// <summary>
    /// A custom location wins over the tap mode. Without one, Position uses the tap location and
    /// Area the middle of the rectangle, so X 10 to 14 and Y 20 to 26 gives (12, 23).
    /// </summary>
    public void PlaceParticles(MapActionTap action)
    {
        var spot =
            action.particlesPositionMode == MapActionTap.TapParticlesPositionMode.Custom
                ? action.particlesCustomLocation.Position
            : action.tapMode == MapActionTap.TapMode.Position ? action.tapLocation.Position
            : action.Target.Center;
        AddParticlesAtPosition(spot);
    }

    public void AddParticlesAtPosition(Vector2 position)
    {
        var instance = Template.Copy(Resources.Require<SceneObject>("TapParticles"));
        particles = instance.Get<MapActionTapParticles>();
        particles?.SetLayer(ParticleLayer);
        instance.Transform.Position = new Vector3(position, PARTICLE_Z_POSITION);
    }

    public IEnumerator StopAndDestroyParticles(MapActionTapParticles? dying)
    {
        if (dying == null || !dying.IsAlive())
            yield break;
        dying.Stop();
        yield return dying.WaitUntilNotAlive();
        // Checked again, because the object may have been destroyed during the frames spent
        // waiting.
        if (dying.IsAlive())
            dying.SceneObject.Destroy();
    }

    protected override IEnumerator RunLogic(MapActionTap mapAction, ITaskRunContext context)
    {
        while (dialogPresenter.IsDialogRunning)
            yield return null;
        yield return blackBarsController.HideBars();
        yield return dialogPresenter.CloseDialog();
        var camera = context.MapController.Map.Camera.CachedCamera;
        var view = ShowView();
        PlaceParticles(mapAction);
        // A later placement overwrites the field, so this run keeps its own reference for scaling
        // and cleanup.
        var mine = particles;
        // Stopping takes several frames while the last particles die, so it runs as a fiber in the
        // pool and this step does not wait for it.
        yield return new Fiber.OnExit(() => FiberCtrl.Pool.Run(StopAndDestroyParticles(mine)));
        yield return new Fiber.OnTerminate(() =>
        {
            if (view.IsAlive() && !view.IsClosing)
                view.Close();
        });
        if (mapAction.tapMode == MapActionTap.TapMode.Area)
        {
            var rect = mapAction.Target;
            view.Initialize(
                GetLocationViewportPosition(new Vector2(rect.XMin, rect.YMin), camera),
                GetLocationViewportPosition(new Vector2(rect.XMax, rect.YMax), camera)
            );
            // Takes the width in map units, as the scale curve expects, and not the viewport width
            // given to the view.
            mine?.Scale(rect.Width);
        }
        else
            view.Initialize(GetLocationViewportPosition(mapAction.tapLocation.Position, camera));
        while (view.CurrentStatus != ImageRevealViewStatus.Done)
            yield return null;
        view.Close();
    }
}
