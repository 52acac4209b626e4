/*
 * Holds the labels and the two alternative blocks that both level help rows share. Setting a text
 * does not switch blocks: LevelHelpRequestCommonWidgetController writes the texts first and then
 * calls ShowAsPlayable or ShowAsSucceeded, each of which turns one block on and the other off.
 */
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
[Authored]
public sealed class LevelHelpsRequestCommonWidget : Component, ILevelHelpsRequestCommonWidget
{
    private SceneObject playablePivot = null!;

    private SceneObject succeededPivot = null!;

    private UILabel requestLevelHelpLabel = null!;

    private UILabel helperNameLabel = null!;

    private UILabel levelCompleteLabel = null!;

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

    /// <summary>
    /// The name comes from a player's profile, not from a translated text, so it goes through
    /// ShowLiterally, unlike the other labels.
    /// </summary>
    public void SetHelperNameLabel(string text) => helperNameLabel.ShowLiterally(text);

    public void SetLevelCompleteLabel(string text) => levelCompleteLabel.text = text;

    /// <summary>
    /// Creates the picture on the first request and returns that instance afterwards, so a row that
    /// no teammate has won yet need not carry one.
    /// </summary>
    public IUserImageWidget GetHelperUserImageWidget()
    {
        if (helperUserImageWidgetInstantiator.GetInstance() is null)
            helperUserImageWidgetInstantiator.CreateInstance();
        // Fails with the object's name if the instantiator holds some other kind of widget.
        return helperUserImageWidgetInstantiator.GetInstance<UserImageWidget>()
            ?? throw new InvalidDataException($"{SceneObject.Name}'s helper picture is not a user image widget");
    }
}
