namespace CorvaneModules.Gacha;

/// <summary>A tooltip of a gacha view, opened and closed by the one tooltip controller.</summary>
public interface IGachaTooltip
{
    void ToggleTooltip(bool val);

    bool IsTooltipActive();

    /// <summary>The object that tells two tooltips apart: those on one object open together.</summary>
    SceneObject GetSceneObject();
}
