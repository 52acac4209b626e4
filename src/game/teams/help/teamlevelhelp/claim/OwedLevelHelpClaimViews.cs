using CorvaneModules.CorvanePrefs;
using CorvaneModules.JSON;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>
/// The claim views of won helps granted away from their own claim, at the garden's rest or ahead of the player's next
/// claim, that the player has still to see. Each is written in the frame of its grant and forgotten once its view has
/// closed, so that a kill in between shows it at a later start's rest, and one seen closing never shows again.
/// </summary>
public sealed class OwedLevelHelpClaimViews(ILocalStorageObject<StoredLevelHelpClaimViews> storage)
{
    private StoredLevelHelpClaimViews? loaded;

    /// <summary>The oldest view still owed.</summary>
    public OwedLevelHelpClaimView? Next => Views.Owed.FirstOrDefault();

    /// <summary>Owes the view of a grant just made; it reaches the disk with the grant.</summary>
    public void Owe(int levelIndex, int stars, string helper)
    {
        Views.Owed.Add(
            new OwedLevelHelpClaimView
            {
                LevelIndex = levelIndex,
                Stars = stars,
                Helper = helper,
            }
        );
        storage.Save(Views);
        CorvanePlayerPrefs.SaveSoon();
    }

    /// <summary>Forgets a view that has closed, on the disk by the end of the frame: the player has seen it.</summary>
    public void Shown(OwedLevelHelpClaimView view)
    {
        if (!Views.Owed.Remove(view))
            return;
        storage.Save(Views);
        CorvanePlayerPrefs.SaveNowAtFrameEnd();
    }

    private StoredLevelHelpClaimViews Views => loaded ??= Load();

    private StoredLevelHelpClaimViews Load()
    {
        try
        {
            var views = storage.Exists() ? storage.Load() : new();
            views.Owed = [.. (views.Owed ?? []).Where(view => view is { LevelIndex: >= 0 })];
            return views;
        }
        catch (Exception error)
            when (error is JsonException or InvalidCastException or FormatException or OverflowException)
        {
            // Only showings are lost: the stars and the level were granted with them.
            Log.Warning(
                UnclaimedLevelHelpReward.LogCategory,
                () => "The level help claim views still owed could not be read and are let go: " + error.Message
            );
            return new();
        }
    }
}

/// <summary>The stored form of <see cref="OwedLevelHelpClaimViews"/>.</summary>
public sealed class StoredLevelHelpClaimViews
{
    [JsonSerializable("owed")]
    public List<OwedLevelHelpClaimView> Owed { get; set; } = [];
}

/// <summary>One claim view owed, of the grant it shows.</summary>
public sealed class OwedLevelHelpClaimView : WonLevelHelp;
