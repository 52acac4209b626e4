using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

/// <summary>How the lucky tree works, in three steps with pictures; its one button closes it.</summary>
public sealed class GachaInfoView : UIView
{
    public void ContinueClicked(UIEvent e) => Close(0);
}
