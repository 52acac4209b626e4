/*
 * Ties the button's visibility to the compatibility status. The constructor subscribes and then
 * applies the current status, so the button is right before any update arrives. Dispose must run
 * when the button goes, or the status would keep calling into it.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.UserSettings;

namespace Moravel.UserSettings;

/// <summary>Shows the update button exactly while the settings do not synchronise.</summary>
public sealed class CompatibilityButtonController : IDisposable
{
    private readonly ButtonAreaButton button;
    private readonly IUserSettingsStatus status;

    public CompatibilityButtonController(ButtonAreaButton button, IUserSettingsStatus status)
    {
        this.button = button;
        this.status = status;
        status.CompatibilityStatusUpdated += Apply;
        Apply(status.GetCompatibilityStatus());
    }

    public void Dispose() => status.CompatibilityStatusUpdated -= Apply;

    private void Apply(CompatibilityStatus current) => button.SceneObject.SetActive(!current.IsSynchronizationEnabled);
}
