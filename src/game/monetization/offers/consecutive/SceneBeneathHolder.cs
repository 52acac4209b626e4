using Orvelind.Engine.Graphics;

namespace CorvaneModules.ConsecutiveOffers;

/// <summary>
/// While its view shows, the cameras beneath it that draw into targets of their own, such as the garden's, keep their
/// last picture, and the camera that shows the view keeps the still beneath it: the screen as the garden, its dimming
/// and the view's still parts leave it is drawn once, and each frame copies that picture and draws the view's moving
/// parts over it, rather than the whole scene under it again. The view's own cameras, such as a model's, go on drawing,
/// and so do those that draw no layer of the scene but paint a picture of their own for a camera above the view, such
/// as the tutorial mask's darkening: held, a tip over the view stood without its darkening and its highlight.
/// </summary>
public sealed class SceneBeneathHolder : Component
{
    private readonly List<Camera> held = [];
    private Camera? keeper;
    private bool holding;

    // Late, and again until it works: the view is placed on its layer, under the camera that shows it, after it is made.
    protected override void OnLateUpdate()
    {
        if (!holding)
            holding = HoldBeneath();
    }

    protected override void OnDisable()
    {
        foreach (var camera in held)
            camera.LetGo();
        held.Clear();
        keeper?.LetStillBeneathGo();
        keeper = null;
        holding = false;
    }

    private bool HoldBeneath()
    {
        var layer = SceneObject.Layer;
        var cameras = Camera.All;
        var shows = cameras.FirstOrDefault(camera => camera.Target is null && camera.Sees(layer));
        if (shows is null)
            return false;
        foreach (var camera in cameras)
            if (
                camera.Depth < shows.Depth
                && camera.Target is not null
                && camera.CullingMask != 0
                && !camera.Transform.IsWithin(Transform)
            )
            {
                camera.Hold();
                held.Add(camera);
            }
        keeper = shows;
        shows.KeepStillBeneath();
        return true;
    }
}
