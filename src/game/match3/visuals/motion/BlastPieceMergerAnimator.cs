using ECS;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Animates both kinds of merge on the blast board: groups into powers, and powers into combos.</summary>
public sealed class BlastPieceMergerAnimator : PieceMergerAnimatorBase
{
    private List<BasePieceMergerSystem> mergers = [];

    protected override void ListenToPieceMergerSystem(World logicWorld)
    {
        mergers = [.. logicWorld.Systems.OfType<BasePieceMergerSystem>()];
        foreach (var merger in mergers)
            merger.MergeStarted += OnMergeStarted;
    }

    protected override void OnDestory()
    {
        foreach (var merger in mergers)
            merger.MergeStarted -= OnMergeStarted;
    }
}
