/*
 * Fills the dialog for a player who has lives, in one pass through Initialize. The containers, the
 * button and the texts are set from the state at that moment, while the two timer labels get the
 * managers and then follow them on their own. A later UpdateLivesState changes the containers and
 * the count, but leaves the title, the description and the buttons as they were.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.Localization;
using CorvaneModules.PuzzleGames.Lives;

namespace CorvaneModules.GameCore.Lives.UI;

/// <summary>Shows that the lives are full, on their way back, or unlimited.</summary>
[Authored]
public sealed class HasLivesView : LivesView
{
    private SceneObject hasLivesContainer = null!;

    private SceneObject unlimitedLivesContainer = null!;

    private LifeTimerLabel unlimitedLivesTimer = null!;

    private UILabel maxAvailableLivesLabel = null!;

    private SceneObject livesFullPivot = null!;

    private SceneObject livesNotFullPivot = null!;

    private LifeTimerLabel lifeTimerLabel = null!;

    private UIInstantiator dialogFrameInstantiator = null!;

    private SceneObject okButton = null!;

    public void Initialize(
        ILivesManager livesManager,
        IUnlimitedLivesStateController unlimitedLives,
        IVisualInventory visualInventory,
        int currentLives,
        bool hasMaxLives,
        bool shouldShowFreeLives
    )
    {
        UpdateLivesState(livesManager.HasUnlimitedLives(), hasMaxLives, currentLives);
        SetFreeLivesButtonState(shouldShowFreeLives);
        SetText(livesManager.HasUnlimitedLives(), hasMaxLives, shouldShowFreeLives);
        // Both timers are started whichever container is active, so either one can be shown after
        // a later UpdateLivesState.
        lifeTimerLabel.Initialize(livesManager, unlimitedLives, visualInventory);
        unlimitedLivesTimer.Initialize(livesManager, unlimitedLives, visualInventory);
    }

    /// <summary>
    /// The two flags switch separate pairs of objects, so unlimited lives do not change which of
    /// the full and not full pivots is active.
    /// </summary>
    public void UpdateLivesState(bool hasUnlimitedLives, bool hasMaxLives, int currentLives)
    {
        livesFullPivot.SetActive(hasMaxLives);
        livesNotFullPivot.SetActive(!hasMaxLives);
        hasLivesContainer.SetActive(!hasUnlimitedLives);
        unlimitedLivesContainer.SetActive(hasUnlimitedLives);
        maxAvailableLivesLabel.text = $"{currentLives}";
    }

    /// <summary>
    /// The OK button takes the place of the free lives button, so exactly one of the two is
    /// switched on.
    /// </summary>
    public override void SetFreeLivesButtonState(bool shown)
    {
        base.SetFreeLivesButtonState(shown);
        okButton.SetActive(!shown);
    }

    private void SetText(bool hasUnlimitedLives, bool hasMaxLives, bool shouldShowFreeLives)
    {
        // Without a DialogFrame instance the title is skipped and the description is still set.
        dialogFrameInstantiator
            .GetInstance<DialogFrame>()
            ?.Title =
                hasUnlimitedLives ? L.Get("Unlimited Lives")
                : hasMaxLives ? L.Get("Lives Full")
                : L.Get("Get More Lives");
        // Unlimited lives win over a full set, and a full set over the free lives offer: (false,
        // true, true) gives the full set text even though the button is shown. With nothing to
        // offer, the description is empty under the title "Get More Lives".
        description.text = (hasUnlimitedLives, hasMaxLives, shouldShowFreeLives) switch
        {
            (true, _, true) => L.Get("Exchange lives with your friends and other team members."),
            (true, _, false) => L.Get("You have unlimited lives. It's time to play!"),
            (false, true, _) => L.Get("You have a full set of lives. It's time to play!"),
            (false, false, true) => L.Get("Ask your friends for free lives!"),
            (false, false, false) => "",
        };
    }
}
