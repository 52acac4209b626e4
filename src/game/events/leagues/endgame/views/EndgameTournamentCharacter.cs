using CorvaneModules.Tournaments;
using Orvelind.Engine.Animation;

namespace CorvaneModules.EndgameTournament;

/// <summary>The tournament's character, dressed in the objective's colour: pleased, calm or downcast as the moment asks.</summary>
[Authored]
public sealed class EndgameTournamentCharacter : Component
{
    public enum Mood
    {
        Normal = 0,
        Happy = 1,
        Sad = 2,
    }

    private SkeletonPlayer skeleton = null!;

    public Mood InitialMood = Mood.Normal;

    protected override void OnStart() => SetMood(InitialMood);

    public static string GetAnimationNameForMood(Mood mood) =>
        mood switch
        {
            Mood.Happy => "1",
            Mood.Sad => "3",
            _ => "2",
        };

    public void SetMood(Mood mood) => skeleton.Tracks.Play(0, GetAnimationNameForMood(mood), loop: true);

    /// <summary>The colour words of the objective strings ("Red", "Orange", ...) name the skins.</summary>
    public void SetSkinForColor(string colorName)
    {
        if (colorName.Length > 0)
            skeleton.Skeleton.SetSkin(colorName);
    }

    /// <summary>Dresses the character of an instantiator, when it made one, in the colour of an instance's objective.</summary>
    /// <param name="mood">The mood it starts in, in place of its template's.</param>
    public static EndgameTournamentCharacter? Dress(
        BriskUi.InstantiatorBase? instantiator,
        string? objectiveType,
        Mood? mood = null
    )
    {
        var character = instantiator?.GetInstance<EndgameTournamentCharacter>();
        if (character is null)
            return null;
        if (TournamentGoalData.TryParse(objectiveType)?.ColorVisualName is { } colour)
            character.SetSkinForColor(colour);
        if (mood is { } chosen)
        {
            character.InitialMood = chosen;
            character.SetMood(chosen);
        }
        return character;
    }
}
