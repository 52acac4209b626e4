using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;

namespace CorvaneModules.AttemptsTournament;

/// <summary>One competitor's row: rank, name and points; the extension on the same template does the rest.</summary>
[Authored]
public sealed class AttemptsTournamentLeaderboardItem : Component
{
    private UILabel rankLabel = null!;

    private UILabel nameLabel = null!;

    private UILabel scoreLabel = null!;

    /// <summary>The layout, picture, badges and chest of a row.</summary>
    public interface IExtension
    {
        void Initialize(
            AttemptsTournamentLeaderboardViewItemState itemState,
            IUserImagesUpdater userImagesUpdater,
            IInventoryDisplayHelper inventoryDisplayHelper,
            ITournamentLeaderboardTooltipListener tooltipListener
        );
    }

    public UIElement Element => Require<UIElement>();

    public AttemptsTournamentLeaderboardViewItemState? State { get; private set; }

    public string RankText => rankLabel.text;

    public void Initialize(
        AttemptsTournamentLeaderboardViewItemState itemState,
        IUserImagesUpdater userImagesUpdater,
        IInventoryDisplayHelper inventoryDisplayHelper,
        ITournamentLeaderboardTooltipListener tooltipListener
    )
    {
        State = itemState;
        rankLabel.text = itemState.Rank.ToString(CultureInfo.InvariantCulture);
        nameLabel.ShowLiterally(itemState.User.Name);
        scoreLabel.text = itemState.Entry.Score.ToString(CultureInfo.InvariantCulture);
        Get<IExtension>()?.Initialize(itemState, userImagesUpdater, inventoryDisplayHelper, tooltipListener);
    }
}
