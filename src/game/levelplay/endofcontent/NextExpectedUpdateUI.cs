using CorvaneModules.BriskUi;
using CorvaneModules.LiveVersion;
using CorvaneModules.Localization;

namespace CorvaneModules.GameCore.EndOfContentForRureze;

/// <summary>Says how long until the next update is due, or offers the one that is already out.</summary>
[Authored]
public sealed class NextExpectedUpdateUI : Component
{
    private UILabel updateDescriptionLabel = null!;

    private UILabel nextUpdateLabel = null!;

    private SceneObject nextUpdateContainer = null!;

    private SceneObject updateGameButton = null!;

    [NotAuthored]
    private ILiveVersionManager? liveVersionManager;

    public void Initialize(ILiveVersionManager manager)
    {
        liveVersionManager = manager;
        var needsUpdate = manager.DoesVersionNeedUpdating();
        updateGameButton.SetActive(needsUpdate);
        nextUpdateContainer.SetActive(!needsUpdate);
        if (needsUpdate)
        {
            updateDescriptionLabel.text = L.Get("Update available");
            return;
        }
        nextUpdateLabel.text = DaysLeftText(manager.GetExpectedUtcUpdateDate(), Clock.UtcNow);
        updateDescriptionLabel.text = L.Get("Next update:");
    }

    /// <summary>Whole days, cut towards zero, so that a date already passed reads as soon.</summary>
    public static string DaysLeftText(DateTime expectedUtc, DateTime nowUtc)
    {
        var days = (int)(expectedUtc - nowUtc).TotalDays;
        return days switch
        {
            > 1 => string.Format(L.Get("{0} days"), days),
            1 => string.Format(L.Get("{0} day"), 1),
            _ => L.Get("Soon"),
        };
    }

    public void UpdateGameClicked(UIEvent e) => liveVersionManager?.OpenStorePage();

    /// <summary>Puts a timer under a pivot as if it had been authored there.</summary>
    public static void PlaceUnder(NextExpectedUpdateUI timer, Transform pivot)
    {
        var placed = timer.Transform;
        placed.SetParent(pivot, keepWorld: false);
        (placed.LocalPosition, placed.LocalScale) = (Vector3.Zero, Vector3.One);
        timer.SceneObject.SetLayerRecursively(pivot.SceneObject.Layer);
    }
}
