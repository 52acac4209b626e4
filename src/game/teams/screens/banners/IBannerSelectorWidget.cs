using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamBanners;

/// <summary>One banner of the picker, with a ring while selected and a check mark on the team's own.</summary>
public interface IBannerSelectorWidget
{
    UIElement UIElement { get; }

    event Action BannerPressed;

    void SetBanner(IBanner banner);

    void ShowCheckMark();

    void HideCheckMark();

    void Select();

    void Deselect();
}
