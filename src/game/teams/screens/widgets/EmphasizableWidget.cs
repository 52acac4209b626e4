using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamsForRureze;

/// <summary>Makes a row stand out, such as the player's own among the members: another face, and its labels restyled.</summary>
[Authored]
public sealed class EmphasizableWidget : Component
{
    public SceneObject? regularPivot;

    public SceneObject? emphasizedPivot;

    public UIFontStyle? regularFontStyle;

    public UIFontStyle? emphasizedFontStyle;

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
