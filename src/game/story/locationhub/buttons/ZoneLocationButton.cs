namespace CorvaneModules.LocationHub;

/// <summary>A button to another zone of the main garden, teased locked before its day and open from it.</summary>
[Authored]
public abstract class ZoneLocationButton : LocationHubButton
{
    public SceneObject? lockedPivot;

    public SceneObject? unlockedPivot;

    public void ShowLockedState() => ShowLocked(true);

    public void ShowUnlockedState() => ShowLocked(false);

    private void ShowLocked(bool locked)
    {
        lockedPivot?.SetActive(locked);
        unlockedPivot?.SetActive(!locked);
    }
}
