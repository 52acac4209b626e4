/*
 * Names the first reason the UI would drop a tap, checked by ScreenTarget.Obstacle only once no
 * overlay or collider covers the target.
 */
using CorvaneModules.BriskUi;

namespace Orvelind.Tools.Driver;

/// <summary>A tap needs input to be on, and no higher view that keeps the pointer to itself.</summary>
public sealed class InputCameraRule : ITapRule
{
    public string? Obstacle(SceneObject target, Vector2 screenPoint)
    {
        if (UICamera.InputDisabled)
            return "input is switched off";
        // Stops at the first camera receiving the target's layer (layer 5 tests bit 32), so that
        // camera and later ones never count as blockers.
        var above = UICamera.AllCameras.TakeWhile(input => (input.eventReceiverMask & (1 << target.Layer)) == 0);
        if (
            above.FirstOrDefault(input => input is { IsActiveAndEnabled: true, BlockOtherCameras: true }) is { } blocker
        )
            return $"{blocker.SceneObject.Path} blocks it";
        if (target.GetInParent<UIScrollablePanel>() == null)
            return null;
        UICamera.CameraAt(screenPoint, out var hit);
        return hit.Collider?.Get<IPointerWindow>() != null && target.Transform.IsWithin(hit.Collider.Transform)
            ? null
            : "it is scrolled out of reach";
    }
}
