using CorvaneModules.Random;

namespace CorvaneModules.RuntimeTools.Random;

/// <summary>A lottery that draws from a given source, for draws that must repeat with their seed.</summary>
public sealed class SeededLottery<T> : Lottery<T>
{
    private readonly IRandom random;

    public SeededLottery(IRandom random) => this.random = random;

    public SeededLottery(IRandom random, Lottery<T> source)
        : base(source) => this.random = random;

    public SeededLottery(IRandom random, IEnumerable<T> items)
        : base(items) => this.random = random;

    protected override float GetNextRandomFloat() => random.GetNextFloat();
}
