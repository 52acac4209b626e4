namespace CorvaneModules.BriskUi;

/// <summary>A sound effect that can be played without knowing how it varies.</summary>
public interface ISoundDefinition
{
    SoundDefinition.SoundData? GetRandomSoundData();

    void PlaySequential(int sequenceStep);

    void PlaySequential();

    void PlaySound();

    void PlaySoundLooped();
}
