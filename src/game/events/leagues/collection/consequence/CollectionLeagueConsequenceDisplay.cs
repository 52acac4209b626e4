using System.Globalization;
using CorvaneModules.PlayLevel.Consequences;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The league's panel of the giving-up dialog.</summary>
public interface ICollectionLeagueConsequenceDisplay : IQuitConsequencesDisplay
{
    void Initialize(int progress, CollectionLeagueMetaData? metaData);
}

/// <summary>The giving-up dialog's panel: the pieces at stake, in plain digits, beside the piece they are.</summary>
public sealed class CollectionLeagueConsequenceDisplay
    : LeagueConsequenceDisplayBase<CollectionLeagueMetaData>,
        ICollectionLeagueConsequenceDisplay
{
    protected override string FormatProgress(int progress) => progress.ToString(CultureInfo.InvariantCulture);
}
