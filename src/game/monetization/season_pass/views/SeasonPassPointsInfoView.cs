using CorvaneModules.BriskUi;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassPointsInfoView : IUIView
{
    void Initialize(string seasonName);
}

/// <summary>How season points are earned, under the running season's name.</summary>
[Authored]
public sealed class SeasonPassPointsInfoView : UIView, ISeasonPassPointsInfoView
{
    private UILabel seasonName = null!;

    public void Initialize(string seasonName) => this.seasonName.text = seasonName;

    public void ContinueClicked(UIEvent e) => Close(0);
}
