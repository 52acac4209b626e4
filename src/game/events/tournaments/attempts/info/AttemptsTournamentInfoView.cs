using System.Globalization;
using CorvaneModules.BriskUi;

namespace CorvaneModules.AttemptsTournament;

/// <summary>How the tournament works: the points of a win by the try it took.</summary>
public interface IAttemptsTournamentInfoView : IUIView
{
    event Action CloseClicked;

    /// <param name="amountsForAttempts">The points table, fewest attempts first.</param>
    void Initialize(IReadOnlyList<PointsForAttempt> amountsForAttempts, bool canEarnStars);
}

/// <inheritdoc cref="IAttemptsTournamentInfoView"/>
[Authored]
public sealed class AttemptsTournamentInfoView
    : ExtensibleView<AttemptsTournamentInfoView.IExtension>,
        IAttemptsTournamentInfoView
{
    public interface IExtension
    {
        void Initialize(bool canEarnStars);
    }

    /// <summary>One a row of the points table; a table of another length leaves the template's texts.</summary>
    private List<UILabel> amountLabels = [];

    public event Action CloseClicked = delegate { };

    public void Initialize(IReadOnlyList<PointsForAttempt> amountsForAttempts, bool canEarnStars)
    {
        Extension?.Initialize(canEarnStars);
        if (amountsForAttempts.Count == 0 || amountsForAttempts.Count != amountLabels.Count)
            return;
        for (var i = 0; i < amountLabels.Count; i++)
            amountLabels[i].text = amountsForAttempts[i].Points.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClose(UIEvent e) => CloseClicked();
}
