/*
 * Answers how many tokens a win gives, from two tables built out of the live configuration on
 * first use and then kept. A configuration update only drops the tables and the config; the next
 * GetTokens call reads the config again and rebuilds both.
 */
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tokens;

namespace CorvaneModules.Gacha;

public interface IGachaSystemTokensPerLevelAttempt
{
    /// <summary>
    /// Attempts count from 1: the play-level controller passes 1 for a level with no attempts
    /// recorded yet.
    /// </summary>
    int GetTokens(LevelDifficulty levelDifficulty, int attemptCount);
}

/// <summary>
/// Tokens by the winning attempt, one table for regular levels and one for hard ones; an attempt that no row names
/// gives the last row's tokens. A missing or empty table gives 0, and a repeated attempt keeps its first row.
/// </summary>
public sealed class GachaSystemTokensPerLevelAttempt : IGachaSystemTokensPerLevelAttempt
{
    private readonly IConfigGetter<GachaSystemConfig> configGetter;
    private readonly IGachaSystemLogger logger;
    private SortedDictionary<int, int>? tokensPerLevelAttemptForRegularLevels;
    private SortedDictionary<int, int>? tokensPerLevelAttemptForHardLevels;
    /// <summary>
    /// Null after an update, or when the getter had nothing to give; the next table build then asks
    /// the getter again.
    /// </summary>
    private GachaSystemConfig? config;

    public GachaSystemTokensPerLevelAttempt(
        IConfigGetter<GachaSystemConfig> configGetter,
        Action<Action>? subscribeToConfigurationUpdates,
        IGachaSystemLogger logger
    )
    {
        (this.configGetter, this.logger) = (configGetter, logger);
        config = configGetter.Get();
        // Without a subscription function the tables, once built, stay for the lifetime of this
        // object.
        subscribeToConfigurationUpdates?.Invoke(() =>
        {
            config = null;
            tokensPerLevelAttemptForRegularLevels = tokensPerLevelAttemptForHardLevels = null;
        });
    }

    public int GetTokens(LevelDifficulty levelDifficulty, int attemptCount)
    {
        // Both tables are built together, so the warnings in Build come once per rebuild and not
        // with every query.
        if (tokensPerLevelAttemptForRegularLevels is null || tokensPerLevelAttemptForHardLevels is null)
        {
            config ??= configGetter.Get();
            tokensPerLevelAttemptForRegularLevels = Build(
                config?.GachaTokensPerLevelAttemptForRegularLevels,
                "regular"
            );
            tokensPerLevelAttemptForHardLevels = Build(config?.GachaTokensPerLevelAttemptForHardLevels, "hard");
        }
        // Every difficulty other than these two reads the hard table, including one added to the
        // enum later.
        var table = levelDifficulty is LevelDifficulty.Unspecified or LevelDifficulty.Normal
            ? tokensPerLevelAttemptForRegularLevels
            : tokensPerLevelAttemptForHardLevels;
        return AttemptTable.Lookup(table, attemptCount);
    }

    private SortedDictionary<int, int> Build(List<GachaSystemConfig.GachaTokensPerLevelAttempt>? rows, string kind)
    {
        if (rows is null || rows.Count == 0)
            logger.Warning($"The gacha has no token table for {kind} levels: they give no tokens.");
        return AttemptTable.Build(
            rows,
            row => row.LevelAttempt,
            row => row.Tokens,
            attempt =>
                logger.Warning($"The gacha's {kind} token table names attempt {attempt} twice; the first row counts.")
        );
    }
}
