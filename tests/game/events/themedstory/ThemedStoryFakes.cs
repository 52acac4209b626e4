using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.ThemedStory;

/// <summary>An activation over one instance that the test makes available, activates or ends.</summary>
internal sealed class FakeActivation : IThemedStoryActivation
{
    public bool Enabled { get; set; } = true;
    public bool Available { get; set; }
    /// <summary>
    /// Only makes ShouldDeactivateFeature answer true while an instance is active. The instance
    /// stays until DeactivateFeature is called, and SecondsLeft does not change with it.
    /// </summary>
    public bool TimeUp { get; set; }
    public ThemedStoryInstanceCustomData? Data { get; set; }
    public int Activations { get; private set; }
    public int Deactivations { get; private set; }

    public event Action<ActivatedFeatureInstanceData> FeatureActivated
    {
        add { }
        remove { }
    }

    public event Action<ActivatedFeatureInstanceData> FeatureDeactivated
    {
        add { }
        remove { }
    }

    public string FeatureID => Data != null ? "xmas-1" : "";

    public void ActivateFeature()
    {
        if (!Enabled || !Available)
            return;
        // Counts only attempts that pass the guard. Starting uses up Available, so a second call
        // does nothing until the test sets it again.
        Activations++;
        (Data, Available) = (new ThemedStoryInstanceCustomData(), false);
    }

    public void ActivateLocalFeature() { }

    public void DeactivateFeature()
    {
        // Counts every call, even when no instance is active.
        Deactivations++;
        Data = null;
    }

    public bool ShouldActivateFeature() => false;

    public bool ShouldActivateLocalFeature(int unlockedLevelIndex) => false;

    public bool ShouldDeactivateFeature() => Data != null && TimeUp;

    public bool HasActiveFeature() => Data != null;

    public int SecondsLeft { get; set; } = 3600;

    public int GetSecondsLeft() => SecondsLeft;

    public bool FeatureEnabled() => Enabled;

    public IThemedStoryInstanceCustomData? GetInstanceCustomData() => Data;

    public IThemedStoryMetaData? GetMetaData() => null;

    /// <summary>
    /// Follows Available alone: 600 while an instance can be joined, and -1 once it has been
    /// started.
    /// </summary>
    public int GetSecondsLeftInJoinWindow() => Available ? 600 : -1;

    public bool HasPendingFeature() => Enabled && Data == null && Available;
}

/// <summary>Storylines by id, each with the chapter, progress and intro state the test gives it.</summary>
internal sealed class FakeStorylines
{
    /// <summary>
    /// Read at each call, so replacing an entry changes progressions already handed out. Asking for
    /// the chapter, progress or intro of an id without an entry throws.
    /// </summary>
    public Dictionary<string, (int Chapter, float Progress, bool IntroDone)> States { get; } = [];

    public IStorylineProgressionCollection Collection =>
        Fake<IStorylineProgressionCollection>.Of(
            new()
            {
                ["GetMainStorylineProgression"] = _ => Progression("Main"),
                ["GetStorylineByIdentifier"] = args => Progression((string)args![0]!),
                ["GetAllStorylines"] = _ => States.Keys.Select(Progression).ToList(),
            }
        );

    public IStorylineProgression Progression(string id) =>
        Fake<IStorylineProgression>.Of(
            new()
            {
                ["StorylineId"] = _ => id,
                ["CurrentChapter"] = _ => States[id].Chapter,
                ["FirstIntroCompleted"] = _ => States[id].IntroDone,
                ["GetChapterProgressionNormalized"] = _ => States[id].Progress,
            }
        );
}

/// <summary>A completion record in memory.</summary>
internal sealed class FakeCompletion : IThemedStorylineCompletionModel
{
    public List<string> Completed { get; } = [];

    public bool IsThemedStorylineComplete(string storylineId) => Completed.Contains(storylineId);

    public void SetThemedStorylineComplete(string storylineId)
    {
        // Keeps one entry per id, so a test can compare the list directly even after repeated
        // completions.
        if (!Completed.Contains(storylineId))
            Completed.Add(storylineId);
    }
}
