using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.UserImages;

namespace CorvaneModules.Tournaments;

/// <summary>One player's place on a level-complete panel: picture, name, the objective's piece and a score.</summary>
[Authored]
public sealed class LeagueScoreSlot
{
    public UIInstantiator? UserImageWidgetInstantiator;

    public UILabel? Name;

    public UISprite? ObjectiveSprite;

    public UILabel? Score;

    /// <summary>The picture is made the first time the slot shows.</summary>
    public void Fill(int score, ILeaderboardUser user, IUserImagesUpdater userImages, TournamentGoalData? goal)
    {
        Name?.ShowLiterally(user.Name is { Length: > 0 } own ? own : L.Get("You"));
        Score?.text = L.FormatNumber(score);
        if (ObjectiveSprite is not null && goal is not null)
            TournamentSpriteUtility.ConfigureObjectiveSprite(ObjectiveSprite, goal);
        if (UserImageWidgetInstantiator is not { } instantiator)
            return;
        if (instantiator.GetInstance() is null)
            instantiator.CreateInstance();
        if (instantiator.GetInstance<UserImageWidget>() is { } widget)
            userImages.UpdateUserImageWidget(
                new UserImageUpdateParameters(user.Avatar.Type, user.Avatar.Id, user.Avatar.DefaultFeatures.Frame),
                widget
            );
    }
}
