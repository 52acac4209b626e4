using CorvaneModules.TeamLevelHelps;

namespace CorvaneModules.TeamBoostersForRureze;

/// <inheritdoc cref="IBoosterHelpTutorialView"/>
public sealed class BoosterHelpTutorialView : HelpButtonTutorialView, IBoosterHelpTutorialView;
