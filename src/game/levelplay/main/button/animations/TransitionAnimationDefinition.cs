namespace Code.GameUI.PlayButton;

/// <summary>The play button's changes of look; each names an animation of its skeleton.</summary>
public enum TransitionAnimation
{
    BonusToHard = 0,
    BonusToNormal = 1,
    HardToBonus = 2,
    HardToNormal = 3,
    NormalToBonus = 4,
    NormalToHard = 5,
    NormalToNormal = 6,
    None = 7,
}

/// <summary>The play button's resting looks; each names a looping animation of its skeleton.</summary>
public enum IdleAnimation
{
    Idle = 0,
    IdleBonus = 1,
    IdleHard = 2,
}

/// <summary>One change of look: the animation, where it comes to rest, and when the number changes during it.</summary>
[Authored]
public sealed record TransitionAnimationDefinition
{
    public TransitionAnimation transitionAnimation;

    public IdleAnimation toIdleAnimation;

    public float levelLabelChangeDelay = 1;
}
