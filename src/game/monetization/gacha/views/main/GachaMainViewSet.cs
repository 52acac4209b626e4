using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

/// <summary>
/// A set's panel on the home view: its picture (the set's super rare card, as a silhouette until owned), its name, a
/// bar of the cards owned out of all, and a chest that bounces once the set's reward can be claimed and stands open
/// once it was. Cards flying home land on it.
/// </summary>
public sealed class GachaMainViewSet : Component
{
    [Authored, Required]
    private UISprite setImage = null!;

    [Authored, Required]
    private UILabel nameLabel = null!;

    [Authored, Required]
    private UILabel progressLabel = null!;

    [Authored, Required]
    private UIFillModifier progressFill = null!;

    [Authored, Required]
    private SceneObject claimBadge = null!;

    [Authored, Required]
    private SceneObject completedMark = null!;

    [Authored, Required]
    private SceneObject newBadge = null!;

    [Authored, Required]
    private Transform landing = null!;

    private readonly Fiber bounce = new();

    public event Action Clicked = () => { };

    private GachaProgressBar? bar;

    private GachaProgressBar progress => bar ??= new(progressFill, progressLabel);

    public int SetIndex { get; set; }

    public string SetName { get; private set; } = "";

    /// <summary>Where a card that joins this set flies to.</summary>
    public Transform Landing => landing;

    public void SetClicked(UIEvent e) => Clicked();

    /// <param name="shownBefore">The count that the bar showed the last time: it rises from there.</param>
    public void Show(
        string name,
        string imageCard,
        bool imageOwned,
        int shownBefore,
        int owned,
        int total,
        bool claimable,
        bool claimed
    )
    {
        SetName = name;
        nameLabel.text = name;
        setImage.SpriteName = imageCard;
        setImage.materialIndex = imageOwned ? 0 : 1;
        progress.Show(shownBefore, owned, total);
        claimBadge.SetActive(claimable);
        completedMark.SetActive(claimed);
    }

    public void ToggleNewCards(bool value) => newBadge.SetActive(value);

    /// <summary>A card has landed: the panel swells once.</summary>
    public void AnimateUponCardsReceived() => bounce.Start(Bounce());

    protected override void OnDestroy() => bar?.Stop();

    private IEnumerator Bounce()
    {
        var tx = SceneObject.Transform;
        for (var t = 0f; t < 0.3f; t += Time.Delta)
        {
            tx.LocalScale = Vector3.One * (1 + 0.12f * MathF.Sin(t / 0.3f * MathF.PI));
            yield return null;
        }
        tx.LocalScale = Vector3.One;
    }
}
