using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamsForRureze;

/// <summary>Makes a row stand out, such as the player's own among the members: another face, and its labels restyled.</summary>
public sealed class EmphasizableWidget : Component
{
    [Authored]
    public SceneObject? regularPivot;

    [Authored]
    public SceneObject? emphasizedPivot;

    [Authored]
    public UIFontStyle? regularFontStyle;

    [Authored]
    public UIFontStyle? emphasizedFontStyle;

    [Authored]
    public List<UILabel> labels = [];

    public void Emphasize()
    {
        regularPivot?.SetActive(false);
        emphasizedPivot?.SetActive(true);
        SetLabelsStyle(emphasizedFontStyle);
    }

    public void DeEmphasize()
    {
        regularPivot?.SetActive(true);
        emphasizedPivot?.SetActive(false);
        SetLabelsStyle(regularFontStyle);
    }

    /// <summary>None leaves the labels as they are.</summary>
    public void SetLabelsStyle(UIFontStyle? fontStyle)
    {
        if (fontStyle is null)
            return;
        foreach (var label in labels)
            label.fontStyle = fontStyle;
    }
}
