using CorvaneModules.DynamicContentAreas;
using CorvaneModules.LiveConfiguration;

namespace Code.GameUI;

/// <summary>Decides which feature may show its logo or its tokens on the game board.</summary>
public static class GameBoardLogoSelectorBuilder
{
    /// <param name="logoArea">The providers ahead of the main level's logo: the level help's logo and banner.</param>
    /// <param name="topRow">The providers of the top row, first to last: the season pass first.</param>
    /// <param name="themedLogo">The running themed story's badge, ahead of the main level's logo while it can load.</param>
    /// <param name="middleRow">The providers of the middle row, first to last: the beginners luck's medals, the lucky tree's token.</param>
    public static void BuildGameBoardSelector(
        IConfigurationManager configurationManager,
        IAreaContentSelectorRepository repository,
        IAreaContentProvider[] logoArea,
        IAreaContentProvider[] topRow,
        IAreaContentProvider[]? middleRow = null,
        IAreaContentProvider? themedLogo = null
    )
    {
        var logo = new PrioritizedListAreaContentSelector();
        logo.AssignProviderList([
            .. logoArea,
            .. themedLogo is null ? [] : new[] { themedLogo },
            DefaultAreaContentProvider.FromResource("LevelPlaying/MainLevelLogo"),
        ]);
        repository.RegisterSelector("GameBoard", logo);

        RegisterRow("GameBoardExpandableSlotsTop", "DynamicallyExpandingContentAreaGameBoardTop", topRow);

        // >> providers of the middle row beside beginner's luck: both attempts tournaments
        RegisterRow(
            "GameBoardExpandableSlotsMiddle",
            "DynamicallyExpandingContentAreaGameBoardMiddle",
            middleRow ?? []
        );

        void RegisterRow(string widgetId, string containerPath, params IAreaContentProvider[] providers)
        {
            var row = new PrioritizedListDynamicallyExpandingAreaContentSelector(
                configurationManager,
                DefaultAreaContentProvider.FromResource(containerPath)
            );
            row.AssignProviderList(providers);
            repository.RegisterSelector(widgetId, row);
        }
    }
}
