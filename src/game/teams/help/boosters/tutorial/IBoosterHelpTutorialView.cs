using CorvaneModules.TeamLevelHelps;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>The overlay that points at a teammate's booster request the first time, through a hole over its Help.</summary>
public interface IBoosterHelpTutorialView : IHelpButtonTutorialView;
