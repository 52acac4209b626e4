using CorvaneModules.GameCore.PlayLevel;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Chooses the earlier level that the end-of-content tournament plays next.</summary>
public interface IAttemptsTournamentEOCLevelSelector
{
    LevelProxy SelectLevel();
}

/// <summary>Makes a selector for each choice.</summary>
public interface IAttemptsTournamentEOCLevelSelectorFactory
{
    IAttemptsTournamentEOCLevelSelector CreateLevelSelector();
}

/// <inheritdoc cref="IAttemptsTournamentEOCLevelSelector"/>
/// <remarks>
/// Asked at each session start and each showing of the board, it gives the same level until the next win: whichever
/// call starts a sequence stores it, and the later ones walk on from its start by the levels won in it.
/// </remarks>
public sealed class AttemptsTournamentEOCLevelSelector(
    IAttemptsTournamentEOCActivation activation,
    IAttemptsTournamentEOCLevelSequences sequences,
    ILevelSelectionHelper levelSelectionHelper,
    ILevelSelectionValues levelSelectionValues
) : IAttemptsTournamentEOCLevelSelector
{
    public LevelProxy SelectLevel()
    {
        // Without an instance there is no sequence to keep: the window's first playable level.
        if (!activation.HasActiveFeature())
            return levelSelectionHelper.GetNormalLevelProxyForIndex(
                levelSelectionValues.GetLevelSelectionValues().minimumLevel
            );
        if (!sequences.NeedsNewLevelSequence)
            return levelSelectionHelper.GetNormalLevelProxyForIndex(
                sequences.LevelSequenceStartIndex + sequences.ProgressionInSequence
            );
        sequences.NeedsNewLevelSequence = false;
        var proxy = levelSelectionHelper.GetNextStartLevel(0);
        sequences.LevelSequenceStartIndex = proxy.Index;
        sequences.AddLevelStarted(proxy.Index);
        return proxy;
    }
}

/// <inheritdoc cref="IAttemptsTournamentEOCLevelSelectorFactory"/>
public sealed class AttemptsTournamentEOCLevelSelectorFactory(
    IAttemptsTournamentEOCActivation activation,
    IAttemptsTournamentEOCLevelSequences sequences,
    ILevelSelectionHelper levelSelectionHelper,
    ILevelSelectionValues levelSelectionValues
) : IAttemptsTournamentEOCLevelSelectorFactory
{
    public IAttemptsTournamentEOCLevelSelector CreateLevelSelector() =>
        new AttemptsTournamentEOCLevelSelector(activation, sequences, levelSelectionHelper, levelSelectionValues);
}

/// <summary>The end-of-content tournament plays the level its selector chooses.</summary>
public sealed class AttemptsTournamentEOCLevelProvider(IAttemptsTournamentEOCLevelSelectorFactory levelSelectorFactory)
    : IAttemptsTournamentLevelProvider
{
    public ILevelProxy GetLevel() => levelSelectorFactory.CreateLevelSelector().SelectLevel();
}
