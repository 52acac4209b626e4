using CorvaneModules.BriskUi;
using CorvaneModules.TeamChatForRureze;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>A booster request's bar, with the place of its tier markers along it and the mark of a request under way.</summary>
[Authored]
public sealed class BoosterRequestProgressBarWidget : ProgressBarWidget
{
    /// <summary>As wide as the bar: the markers lie along it.</summary>
    public UIElement tierIndicatorsParent = null!;

    /// <summary>Shows while the bar is partly filled.</summary>
    public SceneObject? progressIndicator;

    public UIElement TierIndicatorsParent => tierIndicatorsParent;

    public SceneObject? ProgressIndicator => progressIndicator;
}
