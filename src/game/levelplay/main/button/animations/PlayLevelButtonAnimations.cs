/*
 * Drives the play button's skeleton and level number in two stages. Initialize stores a resting
 * look and applies it at once if the skeleton is valid; OnStart applies the stored look as well.
 * PlayProgressChangedAnimations then picks a definition and returns a routine for the caller to
 * step, which runs the transition and ends in a looping idle. Both stages play on track 0, and
 * both leave the number's visibility to PlayLevelButtonNumber instead of switching the label
 * themselves.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.PlayLevel;
using Orvelind.Engine.Animation;

namespace Code.GameUI.PlayButton;

/// <summary>
/// Shows on the play button what the next level is: normal, hard or bonus, with its number. A change of progress plays
/// a transition from the old look to the new one, and the number turns over partway through it.
/// </summary>
public sealed class PlayLevelButtonAnimations : Component
{
    public const string BONUS_IDENTIFIER = "Bonus";

    private const string DefaultLevelType = "Default";

    [Authored]
    private SkeletonPlayer spineAnimation = null!;

    [Authored]
    private float transitionAnimationDelay = 1.5f;

    [Authored]
    private List<TransitionAnimationDefinition> transitionAnimations = [];

    [Authored]
    private TransitionAnimationDefinition fallbackTransitionAnimation = new();

    [Authored]
    private UILabel levelNumberLabel = null!;

    /// <summary>
    /// Kept because Initialize can come before the skeleton is valid. If OnStart runs without an
    /// Initialize, these defaults give level 0, the Default type and no override.
    /// </summary>
    private int levelForStart;
    private LevelDifficulty difficultyForStart;
    private string levelTypeForStart = DefaultLevelType;
    private bool hasOverrideForStart;

    public void Initialize(
        int level,
        LevelDifficulty difficulty,
        string levelType,
        bool progressWasChanged,
        bool hasOverride
    )
    {
        (levelForStart, difficultyForStart, levelTypeForStart) = (level, difficulty, levelType);
        hasOverrideForStart = hasOverride;
        if (IsReadyToStart())
            ApplyStartValues();
    }

    /// <summary>Whether the number shows: the badges over it have their say there too.</summary>
    private PlayLevelButtonNumber Number => PlayLevelButtonNumber.Of(levelNumberLabel.SceneObject);

    public bool IsReadyToStart() => spineAnimation.IsAlive() && spineAnimation.IsValid;

    /// <summary>
    /// Not an iterator itself: the definition is chosen during the call, while PlayAnimations
    /// touches nothing until its routine is stepped.
    /// </summary>
    public IEnumerator PlayProgressChangedAnimations(ProgressChangeData? progressChangeData)
    {
        if (progressChangeData is null)
            return PlayAnimations(0, fallbackTransitionAnimation);
        // Under an override the change ends without touching label or skeleton, but a bonus level
        // still plays its transition.
        if (progressChangeData.HasActiveOverride && progressChangeData.LevelType != BONUS_IDENTIFIER)
            return FiberHelper.Wait(0);
        var (level, difficulty, oldDifficulty, levelType, oldLevelType, _) = progressChangeData;
        return PlayAnimations(level, GetTransitionAnimation(difficulty, oldDifficulty, levelType, oldLevelType));
    }

    /// <summary>The first matching row wins; what no row covers, such as hard to hard, takes the fallback.</summary>
    public TransitionAnimationDefinition GetTransitionAnimation(
        LevelDifficulty newDifficulty,
        LevelDifficulty oldDifficulty,
        string newLevelType,
        string oldLevelType
    )
    {
        // Any difficulty other than Hard, Unspecified included, counts as normal here.
        var (newHard, oldHard) = (newDifficulty == LevelDifficulty.Hard, oldDifficulty == LevelDifficulty.Hard);
        var (wasBonus, isBonus) = (oldLevelType == BONUS_IDENTIFIER, newLevelType == BONUS_IDENTIFIER);
        var (wasMain, isMain) = (oldLevelType == DefaultLevelType, newLevelType == DefaultLevelType);
        // Each row needs both types to be Default or Bonus, so any other type ends in null. Beside
        // a bonus level only the main level's difficulty counts: hard to bonus gives HardToBonus
        // whatever the bonus level's own difficulty is.
        TransitionAnimation? transition = (wasBonus, wasMain, isBonus, isMain) switch
        {
            (true, _, _, true) => newHard ? TransitionAnimation.BonusToHard : TransitionAnimation.BonusToNormal,
            (_, true, true, _) => oldHard ? TransitionAnimation.HardToBonus : TransitionAnimation.NormalToBonus,
            (_, true, _, true) when oldHard && !newHard => TransitionAnimation.HardToNormal,
            (_, true, _, true) when newHard && !oldHard => TransitionAnimation.NormalToHard,
            (_, true, _, true) when !newHard && !oldHard => TransitionAnimation.NormalToNormal,
            _ => null,
        };
        // The fallback also serves a matched transition for which the authored list holds no
        // definition.
        return transition is { } found
            ? FindPlayButtonAnimationDefinition(found) ?? fallbackTransitionAnimation
            : fallbackTransitionAnimation;
    }

    protected override void OnStart() => ApplyStartValues();

    private TransitionAnimationDefinition? FindPlayButtonAnimationDefinition(TransitionAnimation animationToFind) =>
        transitionAnimations.Find(definition => definition.transitionAnimation == animationToFind);

    /// <summary>
    /// The two steps check their own objects, so the label is still set while the skeleton is not
    /// ready.
    /// </summary>
    private void ApplyStartValues()
    {
        SetStartIdleAnimation(difficultyForStart, levelTypeForStart);
        SetStartLevelLabel(levelForStart, levelTypeForStart);
    }

    private void SetStartIdleAnimation(LevelDifficulty difficulty, string levelType)
    {
        if (!IsReadyToStart())
            return;
        // An overriding feature owns the button.
        if (hasOverrideForStart && levelType != BONUS_IDENTIFIER)
        {
            spineAnimation.SceneObject.SetActive(false);
            return;
        }
        IdleAnimation? idle =
            levelType == BONUS_IDENTIFIER
                ? IdleAnimation.IdleBonus
                : difficulty switch
                {
                    LevelDifficulty.Unspecified or LevelDifficulty.Normal => IdleAnimation.Idle,
                    LevelDifficulty.Hard => IdleAnimation.IdleHard,
                    _ => null,
                };
        // A difficulty outside the switch leaves track 0 as it was.
        if (idle is { } found)
            spineAnimation.Tracks.Play(0, found.ToString(), loop: true);
    }

    private void SetStartLevelLabel(int level, string levelType)
    {
        if (!levelNumberLabel.IsAlive())
            return;
        Number.SetHiddenForLevel(levelType == BONUS_IDENTIFIER);
        SetLabel(level);
    }

    private void SetLabel(int level) => levelNumberLabel.text = level.ToString(CultureInfo.InvariantCulture);

    private IEnumerator PlayAnimations(int level, TransitionAnimationDefinition definition)
    {
        // With None there is no clip to time the number against, so the label changes at once and
        // only the idle follows.
        if (definition.transitionAnimation != TransitionAnimation.None)
        {
            if (!levelNumberLabel.IsAlive())
                yield break;
            // For level 12 with the default delays, the label reads 11 for 1.5, the transition
            // starts, and after 1 more the label turns to 12. If the entry's EndTime is 2.5, a
            // last wait of 1.5 precedes the idle.
            SetLabel(level - 1);
            yield return FiberHelper.Wait(transitionAnimationDelay);

            // The button can be destroyed during a wait, so its objects are checked again after
            // each one; a failed check here ends the routine without an idle.
            if (!IsReadyToStart())
                yield break;
            var entry = spineAnimation.Tracks.Play(0, definition.transitionAnimation.ToString(), loop: false);
            yield return FiberHelper.Wait(definition.levelLabelChangeDelay);

            if (!levelNumberLabel.IsAlive())
                yield break;
            // Visibility follows the look in which the transition rests and changes together with
            // the text, so the old number stays as it was until this point.
            Number.SetHiddenForLevel(definition.toIdleAnimation == IdleAnimation.IdleBonus);
            SetLabel(level);
            // Only the remainder is waited for, since the label's delay already ran within the
            // clip; starting the idle sooner would cut the transition off on their shared track.
            yield return FiberHelper.Wait(entry.EndTime - definition.levelLabelChangeDelay);
        }
        else if (levelNumberLabel.IsAlive())
            SetLabel(level);

        if (IsReadyToStart())
            spineAnimation.Tracks.Play(0, definition.toIdleAnimation.ToString(), loop: true);
    }
}
