namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>A collection nested in another.</summary>
public abstract class LevelGroupAsset : LevelCollectionEntry, ILevelCollection
{
    [Authored]
    public List<LevelStub> LevelStubs { get; private set; } = [];

    [field: NotAuthored]
    public Bundle? AssetBundle { get; set; }

    public int NumberOfAvailableLevels => LevelStubs.Count;

    public int GetHumanNumber(ILevelProxy levelProxy) => this.HumanNumberAt(levelProxy.Index);

    public bool ValidateLevelIndex(int index) => index >= 0 && index < LevelStubs.Count;

    public string GetPersistedKey(LevelProxy levelProxy) => "DummyEntryGate";

    public abstract string GetAnalyticsDescriptor();
}

/// <summary>The levels that bar the way at one place of a map.</summary>
public sealed class GateAsset : LevelGroupAsset
{
    public override string GetAnalyticsDescriptor() => "gate";
}

/// <summary>One run of levels in a <see cref="SequenceLevelDatabase"/>.</summary>
public sealed class LevelSequenceAsset : LevelGroupAsset
{
    public override string GetAnalyticsDescriptor() => nameof(LevelSequenceAsset);
}
