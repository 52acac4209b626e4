/*
 * Decides whether the gacha may start for this player, as the feature manager's base class asks.
 * The configuration's switch, the farthest unlocked level and the story chapter are the
 * conditions, and a refusal over level or chapter is logged with the required and the current
 * value. Local instances are ruled out separately.
 */
using System.Globalization;
using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.RurezeStory;
using CorvaneModules.UserSettings;

namespace CorvaneModules.Gacha;

public interface IGachaSystemActivation : IFeatureActivation;

/// <summary>Starts an instance once the player has the level and the main storyline's chapter; never a local instance.</summary>
public sealed class GachaSystemActivation(
    IFeatureManager featureManager,
    IGachaSystemFeatureHandler handler,
    IUserSettings userSettings,
    IConfigGetter<GachaSystemConfig> config,
    IMainLevelsManager mainLevelsManager,
    IStorylineProgressionCollection storylines,
    IGachaSystemLogger logger
) : FeatureActivationBase<GachaSystemMetaData>(featureManager, handler), IGachaSystemActivation
{
    protected override int LocalFeatureDuration => 0;

    /// <summary>
    /// A missing configuration counts as off.
    /// </summary>
    public override bool FeatureEnabled() => config.Get()?.FeatureEnabled ?? false;

    /// <summary>The day is the main storyline's current chapter, read at each ask: a themed story's chapter does not count.</summary>
    protected override bool ShouldActivateFeatureInternal(GachaSystemMetaData? metaData)
    {
        var settings = config.Get();
        var level = mainLevelsManager.GetFarthestUnlockedHumanNumber();
        // The required value itself is enough: with LevelRequired 20, level 20 passes and 19 is
        // refused. The level is tested first, so a player short of both gets only the level's
        // warning.
        if (level < settings.LevelRequired)
        {
            logger.Warning(
                Format(
                    GachaSystemWarningMessages.NOT_HIGH_ENOUGH_LEVEL_TO_ACTIVATE_FEATURE,
                    settings.LevelRequired,
                    level
                )
            );
            return false;
        }
        var day = storylines.GetMainStorylineProgression().CurrentChapter;
        if (day < settings.DayRequired)
        {
            logger.Warning(
                Format(GachaSystemWarningMessages.NOT_HIGH_ENOUGH_DAY_TO_ACTIVATE_FEATURE, settings.DayRequired, day)
            );
            return false;
        }
        return true;
    }

    protected override bool ShouldActivateLocalFeatureInternal(int unlockedLevelIndex) => false;

    /// <summary>
    /// Puts no starting values into the instance; it only saves the local settings.
    /// </summary>
    protected override void SetupFeatureInstance(ActivatedFeatureInstanceData? activatedFeatureInstance) =>
        userSettings.SaveLocalSettings();

    /// <summary>
    /// The required value fills placeholder 0 and the current one placeholder 1, so the message
    /// texts must keep that order.
    /// </summary>
    private static string Format(string text, int required, int current) =>
        string.Format(CultureInfo.InvariantCulture, text, required, current);
}
