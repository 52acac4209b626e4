using CorvaneModules.BriskUi;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>What both level help rows show: the level asked about, or who beat it.</summary>
public interface ILevelHelpsRequestCommonWidget
{
    void SetLevelRequestLabel(string text);

    void ShowAsPlayable();

    void ShowAsSucceeded();

    void SetHelperNameLabel(string text);

    void SetLevelCompleteLabel(string text);

    IUserImageWidget GetHelperUserImageWidget();
}

/// <inheritdoc cref="ILevelHelpsRequestCommonWidget"/>
public sealed class LevelHelpsRequestCommonWidget : Component, ILevelHelpsRequestCommonWidget
{
    [Authored, Required]
    private SceneObject playablePivot = null!;

    [Authored, Required]
    private SceneObject succeededPivot = null!;

    [Authored, Required]
    private UILabel requestLevelHelpLabel = null!;

    [Authored, Required]
    private UILabel helperNameLabel = null!;

    [Authored, Required]
    private UILabel levelCompleteLabel = null!;

    [Authored, Required]
    private UIInstantiator helperUserImageWidgetInstantiator = null!;

    public void SetLevelRequestLabel(string text) => requestLevelHelpLabel.text = text;

    public void ShowAsPlayable()
    {
        playablePivot.SetActive(true);
        succeededPivot.SetActive(false);
    }

    public void ShowAsSucceeded()
    {
        playablePivot.SetActive(false);
        succeededPivot.SetActive(true);
    }

    public void SetHelperNameLabel(string text) => helperNameLabel.ShowLiterally(text);

    public void SetLevelCompleteLabel(string text) => levelCompleteLabel.text = text;

    public IUserImageWidget GetHelperUserImageWidget()
    {
        if (helperUserImageWidgetInstantiator.GetInstance() is null)
            helperUserImageWidgetInstantiator.CreateInstance();
        return helperUserImageWidgetInstantiator.GetInstance<UserImageWidget>()
            ?? throw new InvalidDataException($"{SceneObject.Name}'s helper picture is not a user image widget");
    }
}
