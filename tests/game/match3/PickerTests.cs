/*
 * Checks three pickers that choose a next target without repeating themselves, one at random and
 * two by priority. They are driven directly on bare entities, with no board or world, and a lower
 * priority number is served first.
 */
using ECS;

namespace Match3.Logic.Tests;

public class PickerTests
{
    [Fact]
    public void APickIsNotRepeatedAtOnceAndNeverInvalid()
    {
        SharedRandom.Seed(1);
        var picker = new SmartRandomPicker<string>();
        Array.ForEach(["a", "b", "c", "d"], picker.Add);
        // The group passed in is the set to avoid, so d must not turn up in a hundred picks.
        var picks = Enumerable.Range(0, 100).Select(_ => picker.PickRandomFromGroup(["d"])).ToList();
        Assert.Equal(["a", "b", "c"], picks.Distinct().Order());
        Assert.All(picks.Zip(picks.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void TheBestIsPickedUnlessItIsAloneAndPickedAlready()
    {
        var (best, next) = (Ranked(-3), Ranked(2));
        var picker = new PriorityPicker<CellElement>();
        picker.Add(next);
        picker.Add(best);
        // The argument is the previous pick, which gives way only while another member is left.
        Assert.Same(best, picker.PickPrioritizedComponent(next));
        Assert.Same(next, picker.PickPrioritizedComponent(best));
        picker.Remove(next);
        Assert.Same(best, picker.PickPrioritizedComponent(best));
    }

    [Fact]
    public void AMemberThatIsNotKeptSitsOneRoundOut()
    {
        var (p, q, r) = (Ranked(0), Ranked(1), Ranked(2));
        var picker = new MultiPriorityPicker<CellElement>(2);
        Array.ForEach([r, q, p], member => picker.Add(member));
        Assert.Equal([p, q], picker.PickPrioritizedComponentGroup());
        // Keeping p lets it stay, while q, picked last round and not kept, sits out and r fills
        // the second place. Next round neither p nor r is kept, so q comes alone although two are
        // allowed.
        Assert.Equal([p, r], picker.PickPrioritizedComponentGroup([p]));
        Assert.Equal([q], picker.PickPrioritizedComponentGroup());
    }

    private static CellElement Ranked(int priority)
    {
        var entity = new Entity(null);
        entity.AddComponent<Priority>().PriorityNumber = priority;
        return entity.AddComponent<CellElement>();
    }
}
