using CorvaneModules.BriskUi;

namespace CorvaneModules.OneLifeLeague;

/// <summary>How the league is entered and played, before the player is in; its template says it all by itself.</summary>
public sealed class OneLifeLeagueQualificationInfoView : ExtensibleView<OneLifeLeagueQualificationInfoView.IExtension>
{
    public interface IExtension
    {
        void Initialize(OneLifeLeagueMetaData? metaData);
    }

    public void Initialize(OneLifeLeagueMetaData? metaData) => Extension?.Initialize(metaData);

    public void DismissClick(UIEvent e) => Close(0);
}
