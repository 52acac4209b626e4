using CorvaneModules.TieredPerformance;

namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>Adds effects to the start view of one type of level.</summary>
public interface IMainLevelStartViewType
{
    void Initialize(IDeviceTier deviceTier);

    IEnumerator RunEffects(SceneObject pivot);
}
