/*
 * Ties an avatar frame to the purchase of the season pass. The constructor subscribes to the
 * purchase and to the season's deactivation, and both lead to Raise, which reads the frame and the
 * requirement anew and passes them to the listeners.
 */
using CorvaneModules.LiveConfiguration;
using CorvaneModules.ProfileAvatars;

namespace CorvaneModules.SeasonPass;

/// <summary>The season frame: the player's while the running season's pass is bought, taken back when the season ends.</summary>
public sealed class SeasonPassAvatarFrameRequirement : IAvatarFrameRequirement
{
    private readonly IConfigGetter<SeasonPassConfig> seasonPassConfigGetter;
    private readonly ISeasonPassProgression seasonPassProgression;

    public SeasonPassAvatarFrameRequirement(
        IConfigGetter<SeasonPassConfig> seasonPassConfigGetter,
        ISeasonPassProgression seasonPassProgression,
        ISeasonPassActivation seasonPassActivation
    )
    {
        this.seasonPassConfigGetter = seasonPassConfigGetter;
        this.seasonPassProgression = seasonPassProgression;
        seasonPassProgression.SeasonPassPurchased += Raise;
        // The event's argument is dropped: listeners get what the progression answers at that
        // moment, not a fixed false.
        seasonPassActivation.FeatureDeactivated += _ => Raise();
    }

    public event Action<string, bool>? AvatarFrameRequirementChanged;

    public string FrameID => seasonPassConfigGetter.Get()?.SeasonPassAvatarFrameId ?? "";

    public bool IsRequirementMet() => seasonPassProgression.HasPurchasedSeasonPass();

    private void Raise() => AvatarFrameRequirementChanged?.Invoke(FrameID, IsRequirementMet());
}
