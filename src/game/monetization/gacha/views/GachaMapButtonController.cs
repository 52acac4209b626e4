using Corvane.GameCore.ButtonArea;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Localization;
using CorvaneModules.MainLevels;
using CorvaneModules.RurezeStory;

namespace CorvaneModules.Gacha;

public interface IGachaMapButtonController
{
    /// <summary>The instance runs, its views are there, and the player has its level and day.</summary>
    bool IsUnlocked();

    /// <summary>Whether the button shows now.</summary>
    bool ShouldShow();

    /// <summary>The seconds left of the running instance; null when it has none to count down to.</summary>
    int? SecondsLeft();

    IEnumerator HandleTokensEarned(int delta);
}

/// <summary>
/// Keeps the map button in step with the running instance: shown while it runs and the player has its level and the
/// main storyline's day, its tokens counted as they change, its time left ticked once a second, and looked at again
/// when the home, the intro or the end view has closed.
/// </summary>
public sealed class GachaMapButtonController : IGachaMapButtonController
{
    public const string ButtonName = "GachaSystemMapButton";

    private readonly IGachaSystemFeatureDataProvider featureDataProvider;
    private readonly IGachaSystemFeatureHandler featureHandler;
    private readonly IGachaSystemProgression progression;
    private readonly IGachaMachineCooldownController cooldowns;
    private readonly IConfigGetter<GachaSystemConfig> config;
    private readonly IMainLevelsManager mainLevelsManager;
    private readonly IStorylineProgressionCollection storylines;
    private readonly IStoryEvents storyEvents;
    private readonly IGachaSystemAssetFactory assets;
    private readonly Action clicked;
    private readonly Fiber timer = new();
    private GachaMapButton? button;
    private bool flying;

    public GachaMapButtonController(
        IGachaSystemFeatureDataProvider featureDataProvider,
        IGachaSystemFeatureHandler featureHandler,
        IGachaSystemProgression progression,
        IGachaMachineCooldownController cooldowns,
        IConfigGetter<GachaSystemConfig> config,
        IMainLevelsManager mainLevelsManager,
        IStorylineProgressionCollection storylines,
        IStoryEvents storyEvents,
        IButtonAreaModel buttonAreaModel,
        IGachaSystemAssetFactory assets,
        GachaMapButton template,
        IGachaFlowController flowController,
        Action clicked
    )
    {
        (this.featureDataProvider, this.featureHandler, this.progression, this.config) = (
            featureDataProvider,
            featureHandler,
            progression,
            config
        );
        (this.mainLevelsManager, this.storylines, this.assets, this.clicked) = (
            mainLevelsManager,
            storylines,
            assets,
            clicked
        );
        (this.storyEvents, this.cooldowns) = (storyEvents, cooldowns);
        progression.GachaTokensAdded += (_, _) => Refresh();
        progression.GachaTokensSpent += (_, _) => Refresh();
        flowController.FlowCompleted += OnGachaFlowCompleted;
        buttonAreaModel.RegisterButton(ButtonAreaCategory.MapLeft, template, OnCreated, OnDestroyed, OnClicked);
    }

    public int? SecondsLeft()
    {
        var end = featureHandler.GetFeatureEndTime();
        if (end < 0 || end == long.MaxValue)
            return null;
        return (int)Math.Clamp(end - featureDataProvider.ServerTime, 0, int.MaxValue);
    }

    /// <summary>
    /// The day is the main storyline's current chapter, read at each check: a themed story's day does not count. Without
    /// its views' bundle the button leads nowhere, so it waits for the download.
    /// </summary>
    public bool IsUnlocked()
    {
        if (!featureDataProvider.IsActive || !assets.AreAssetsReady)
            return false;
        var settings = config.Get();
        return mainLevelsManager.GetFarthestUnlockedHumanNumber() >= settings.LevelRequired
            && storylines.GetMainStorylineProgression().CurrentChapter >= settings.DayRequired;
    }

    /// <summary>
    /// Shown from the activation on, not only once the intro has been seen: the intro waits its turn among the rest's
    /// skippable popups, which a crowded day can hold back for many rests, and the lucky tree must not be out of reach
    /// meanwhile.
    /// </summary>
    public bool ShouldShow() => IsUnlocked();

    /// <summary>
    /// The tokens that a level won fly into the button, when it shows; the routine ends with the flight, and at once
    /// without a button to fly to.
    /// </summary>
    public IEnumerator HandleTokensEarned(int delta)
    {
        if (button is not { } shown || !ShouldShow() || !shown.SceneObject.ActiveInHierarchy)
            yield break;
        flying = true;
        yield return new Fiber.OnExit(() => flying = false);
        yield return shown.HandleTokensEarned(delta, progression.GetGachaTokens());
    }

    private void OnCreated(ButtonAreaButton created)
    {
        if (created is not GachaMapButton gacha)
            return;
        button = gacha;
        gacha.SceneObject.Name = ButtonName;
        storyEvents.ChapterCompleted -= OnChapterCompleted;
        storyEvents.ChapterCompleted += OnChapterCompleted;
        Refresh();
        timer.Start(Tick());
    }

    private void OnDestroyed(ButtonAreaButton destroyed)
    {
        if (destroyed != button)
            return;
        button = null;
        storyEvents.ChapterCompleted -= OnChapterCompleted;
        timer.Terminate();
    }

    /// <summary>
    /// A new day may bring the button: the check reads the main storyline's day itself, so a themed story's finished
    /// chapter only asks it again.
    /// </summary>
    private void OnChapterCompleted(string storylineId, int chapter) => Refresh();

    private void OnGachaFlowCompleted(GachaSystemViewEnum view)
    {
        if (view is GachaSystemViewEnum.MainView or GachaSystemViewEnum.EndView or GachaSystemViewEnum.IntroView)
            Refresh();
    }

    /// <summary>
    /// Some machine pulls now without coins: its tokens are held, or it is the store's, and no cooldown runs. Coin
    /// machines never light the badge; nor does a finished collection.
    /// </summary>
    public bool ShowNotificationIcon() =>
        config.Get().MapButtonNotificationIconEnabled
        && featureDataProvider.IsFunctional
        && featureDataProvider.MetaData is { } metaData
        && metaData.MachineList.Machines.Any(machine =>
            machine.Currency != CurrencyEnum.Coins
            && HasEnoughCurrency(metaData, machine.Currency)
            && cooldowns.CanPullGachaFromMachine(machine.Currency)
        );

    private bool HasEnoughCurrency(GachaSystemMetaData metaData, CurrencyEnum currency)
    {
        if (currency == CurrencyEnum.IAP)
            return true;
        var price = metaData.MachineList.For(currency)?.Amount ?? 0;
        return currency switch
        {
            CurrencyEnum.Duplicates => progression.GetDuplicateTokens() >= price,
            CurrencyEnum.GachaTokens => progression.GetGachaTokens() >= price,
            _ => price <= 0,
        };
    }

    private void OnClicked()
    {
        if (ShouldShow())
            clicked();
    }

    private IEnumerator Tick()
    {
        while (button is not null)
        {
            Refresh();
            yield return new Fiber.Wait(1f);
        }
    }

    private void Refresh()
    {
        if (button is null)
            return;
        var shown = ShouldShow();
        button.SceneObject.SetActive(shown);
        if (!shown)
            return;
        // While tokens fly in, the flight counts the label up.
        if (!flying)
            button.SetTokens(progression.GetGachaTokens());
        button.ToggleNotification(ShowNotificationIcon());
        button.SetTimeLeft(
            SecondsLeft() switch
            {
                null => "",
                0 => L.Get("Ended"),
                var seconds => L.FormatSecondsAsColumnSeparated(seconds.Value, L.Get("Ended"), TimeFormatOptions.None),
            }
        );
    }
}
