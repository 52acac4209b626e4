using CorvaneModules.BriskUi;
using CorvaneModules.CrossPromotion.General.Ads.AdModels;

namespace CorvaneModules.CrossPromotion.Interstitials.Views;

/// <summary>A full-screen picture of another game: a tap on it goes to the game, the close button closes it.</summary>
public interface ICrossPromotionInterstitialView : IUIView
{
    event Action ClickedAd;

    event Action Closed;

    void Initialize(ICrossPromotionAd crossPromotionAd);
}

/// <inheritdoc cref="ICrossPromotionInterstitialView"/>
[Authored]
public sealed class CrossPromotionInterstitialView : UIView, ICrossPromotionInterstitialView
{
    public UITextureQuad image = null!;

    public event Action ClickedAd = delegate { };

    public event Action Closed = delegate { };

    public void Initialize(ICrossPromotionAd crossPromotionAd) => image.SetTexture(crossPromotionAd.GetImage());

    public void AdClicked(UIEvent e) => ClickedAd();

    public void CloseView(UIEvent e) => Closed();
}
