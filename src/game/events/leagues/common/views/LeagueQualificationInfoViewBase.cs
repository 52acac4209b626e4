using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>How a league is entered and played, before the player is in. A league derives the view only to name its
/// own, and gives it the extension that shows what its instances ask.</summary>
/// <typeparam name="TMeta">The league's instance metadata.</typeparam>
public abstract class LeagueQualificationInfoViewBase<TMeta>
    : ExtensibleView<LeagueQualificationInfoViewBase<TMeta>.IExtension>
    where TMeta : LeagueMetaData
{
    public interface IExtension
    {
        void Initialize(TMeta? metaData);
    }

    public void Initialize(TMeta? metaData) => Extension?.Initialize(metaData);

    public void DismissClick(UIEvent e) => Close(0);

    /// <summary>Opens this copy through the presenter for the instance's goal; the routine ends once it has closed.</summary>
    public IEnumerator Show(IViewPresenter viewPresenter, TMeta? metaData)
    {
        var state = viewPresenter.ShowViewInstance(this);
        Initialize(metaData);
        return state.WaitForClose();
    }
}
