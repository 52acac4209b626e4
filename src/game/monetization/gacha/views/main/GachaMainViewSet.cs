using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers;

namespace CorvaneModules.Gacha;

/// <summary>
/// A set's panel on the home and end views: its picture (a served picture, the chest of its reward, the pet or outfit
/// it gives, or else its super rare card, a silhouette until owned), its name, a bar of the cards owned that rises from
/// what it showed last, a badge while owned cards wait to be seen, and the claim of its reward once complete, then a
/// mark that it was claimed. Cards flying home land on it.
/// </summary>
[Authored]
public sealed class GachaMainViewSet : ExtensibleVisual<GachaMainViewSet.IExtension>
{
    /// <summary>What the panel's skeleton plays: the game's side of the widget.</summary>
    public interface IExtension
    {
        void AnimateUponCardsReceived();

        void AnimateUponRewardReadyToClaim();

        void AnimateIdle();
    }

    private UISprite setImage = null!;

    private UITextureQuad setTextureQuad = null!;

    private Prize3DModelPresenter setImage3D = null!;

    private GachaChestView setChest = null!;

    private UILabel name = null!;

    private SceneObject progressBarPivot = null!;

    private UISprite progressBarKeyIcon = null!;

    /// <summary>The key icon's sprite for each set's place.</summary>
    [UISpriteName]
    private List<string> progressBarKeyIconColors = [];

    /// <summary>How many set places have a key icon of their own.</summary>
    public int KeyIconCount => progressBarKeyIconColors.Count;

    private UILabel progressBarText = null!;

    private UIFillModifier progressBarFillModifier = null!;

    /// <summary>How the bar rises from what it showed last.</summary>
    private GachaProgressBarAnimationSettings progressBarAnimation = new();

    private SceneObject claimButtonPivot = null!;

    private SceneObject completedPivot = null!;

    private SceneObject notificationPivot = null!;

    /// <summary>Where a card that joins this set flies to.</summary>
    private Transform landing = null!;

    [NotAuthored]
    private GachaProgressBarAnimations? progress;

    [NotAuthored]
    private string setId = "";

    public event Action<string> OnClickSet = _ => { };

    public event Action<string> OnClaimSetReward = _ => { };

    public Transform Landing => landing;

    private GachaProgressBarAnimations Progress =>
        progress ??= new(progressBarFillModifier, progressBarText, progressBarAnimation);

    public void UpdateViewElements(
        IGachaSystemAssetFactory assetFactory,
        IGachaSpecialRewardViewController specialRewardViewController,
        GachaViewSetData data
    )
    {
        setId = data.Name;
        UpdateName(data.Name);
        UpdatePicture(assetFactory, specialRewardViewController, data);
        UpdateWidgets(data);
    }

    public void UpdateName(string name) => this.name.text = name;

    /// <summary>Bound on the template to the panel: its page opens, and its badge goes at once.</summary>
    public void OpenSetClicked(UIEvent e)
    {
        notificationPivot.SetActive(false);
        OnClickSet(setId);
    }

    public void ClaimSetRewardClicked(UIEvent e) => OnClaimSetReward(setId);

    protected override void OnDestroy() => progress?.Stop();

    private void UpdatePicture(
        IGachaSystemAssetFactory assetFactory,
        IGachaSpecialRewardViewController specialRewardViewController,
        GachaViewSetData data
    ) =>
        new GachaRewardPicture(setImage, setTextureQuad, setImage3D, setChest).Show(
            assetFactory,
            specialRewardViewController,
            data.TextureFromUrl,
            data.ChestImage,
            data.SpecialRewardImage,
            bounce: data.CanClaim,
            opened: data.AlreadyClaimed,
            firstTierWhenNone: false,
            () => ShowCard(data)
        );

    /// <summary>A set with nothing else to show stands for itself with its card, a silhouette until owned.</summary>
    private void ShowCard(GachaViewSetData data)
    {
        setImage.SceneObject.SetActive(data.CardImage != "");
        if (data.CardImage == "")
            return;
        setImage.SpriteName = data.CardImage;
        setImage.materialIndex = data.CardImageOwned ? 0 : 1;
    }

    private void UpdateWidgets(GachaViewSetData data)
    {
        progressBarPivot.SetActive(false);
        claimButtonPivot.SetActive(false);
        completedPivot.SetActive(false);
        notificationPivot.SetActive(data.ShowNotificationIcon);
        if (data.CanClaim && !data.AlreadyClaimed)
        {
            claimButtonPivot.SetActive(true);
            Extension?.AnimateUponRewardReadyToClaim();
            return;
        }
        if (data.CanClaim)
        {
            completedPivot.SetActive(true);
            Extension?.AnimateIdle();
            return;
        }
        progressBarPivot.SetActive(true);
        if (progressBarKeyIconColors.ElementAtOrDefault(data.SetIndex) is { Length: > 0 } key)
            progressBarKeyIcon.SpriteName = key;
        if (
            data.DisplayTextInitial == data.DisplayTextFinal
            || data.ProgressBarFillModifierInitial >= data.ProgressBarFillModifierFinal
        )
        {
            Progress.Show(data.ProgressBarFillModifierFinal, data.DisplayTextFinal);
            Extension?.AnimateIdle();
            return;
        }
        Progress.Start(
            data.ProgressBarFillModifierInitial,
            data.ProgressBarFillModifierFinal,
            data.DisplayTextInitial,
            data.DisplayTextFinal
        );
        Extension?.AnimateUponCardsReceived();
    }
}
