using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamRankingsForRureze;

/// <summary>"World" or the player's country, lit while chosen; the instantiator that makes it gives its titles.</summary>
public sealed class RegionButton : Component
{
    [Authored, Required]
    public UILabel selectedTitle = null!;

    [Authored, Required]
    public UILabel deselectedTitle = null!;

    [Authored, Required]
    public SceneObject selectedPivot = null!;

    [Authored, Required]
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
