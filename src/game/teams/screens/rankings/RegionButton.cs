/*
 * Shows one of two looks, each with a pivot and a title of its own, by switching which pivot is
 * active. It keeps no selected flag and tells nobody of a change; LeaderboardTabContent decides
 * which button of the pair is lit.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamRankingsForRureze;

/// <summary>"World" or the player's country, lit while chosen; the instantiator that makes it gives its titles.</summary>
[Authored]
public sealed class RegionButton : Component
{
    public UILabel selectedTitle = null!;

    public UILabel deselectedTitle = null!;

    public SceneObject selectedPivot = null!;

    public SceneObject deselectedPivot = null!;

    [InstantiatorBase.SerializeLocalizableProperty]
    public string SelectedTitle
    {
        get => selectedTitle.text;
        set => selectedTitle.text = value;
    }

    [InstantiatorBase.SerializeLocalizableProperty]
    public string DeselectedTitle
    {
        get => deselectedTitle.text;
        set => deselectedTitle.text = value;
    }

    /// <summary>
    /// Sets both pivots whatever their state, so a repeated call leaves the same look.
    /// </summary>
    public void SetSelected()
    {
        selectedPivot.SetActive(true);
        deselectedPivot.SetActive(false);
    }

    public void SetDeselected()
    {
        selectedPivot.SetActive(false);
        deselectedPivot.SetActive(true);
    }
}
