using CorvaneModules.GameCore.PlayLevel;

namespace Code.GameUI.PlayButton;

/// <summary>One change of main progress, as the play button shows it.</summary>
public sealed record ProgressChangeData(
    int Level,
    LevelDifficulty Difficulty,
    LevelDifficulty OldDifficulty,
    string LevelType,
    string OldLevelType,
    bool HasActiveOverride
);
