namespace CorvaneModules.TeamLevelHelps;

/// <summary>The overlay that points at a teammate's level help request the first time, through a hole over its Help.</summary>
public interface IPlayLevelHelpTutorialView : IHelpButtonTutorialView;

/// <inheritdoc cref="IPlayLevelHelpTutorialView"/>
public sealed class PlayLevelHelpTutorialView : HelpButtonTutorialView, IPlayLevelHelpTutorialView;
