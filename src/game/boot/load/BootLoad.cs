namespace Moravel.Booting;

/// <summary>
/// Builds by hand, a stage a frame, the systems that the bootstrapper does not. Each stage is a class of its own, in a
/// file of its number, that takes the records of the stages it needs and returns its own.
/// </summary>
public sealed class BootLoad
{
    /// <summary>The frames that the load takes when nothing has to be downloaded or asked.</summary>
    public const int Steps = 22;

    private readonly Boot boot;
    private readonly List<(string Stage, int Step)> stagesRun = [];
    private int step;

    internal BootLoad(Boot boot) => this.boot = boot;

    /// <summary>Whether every stage ran; a stage that throws ends the routine with this still false.</summary>
    public bool Completed { get; private set; }

    /// <summary>The stage that runs, or the one that threw.</summary>
    public string CurrentStage { get; private set; } = nameof(Stage00BuildResults);

    /// <summary>Each stage begun so far, by its class's name, with the number of frames that the load had yielded before it.</summary>
    public IReadOnlyList<(string Stage, int Step)> StagesRun => stagesRun;

    public IEnumerator Run()
    {
        Begin(nameof(Stage00BuildResults));
        new Stage00BuildResults(boot).Load();
        yield return Next();

        Begin(nameof(Stage01DeviceServices));
        new Stage01DeviceServices(boot).Load();
        yield return Next();

        Begin(nameof(Stage02FlowStack));
        new Stage02FlowStack(boot).Load();
        yield return Next();

        Begin(nameof(Stage03SharedFactories));
        var shared = new Stage03SharedFactories(boot).Load();
        yield return Next();

        Begin(nameof(Stage04ProfileViews));
        var profileViews = new Stage04ProfileViews(boot, shared).Load();
        yield return Next();

        Begin(nameof(Stage05LevelPlay));
        var levelPlay = new Stage05LevelPlay(boot, shared).Load();
        yield return Next();

        Begin(nameof(Stage06LevelDatabases));
        var levelDatabases = new Stage06LevelDatabases(boot, levelPlay).Load();
        yield return Next();

        Begin(nameof(Stage07StoryAndMap));
        var storyAndMap = new Stage07StoryAndMap(boot, shared, levelPlay, levelDatabases).Load();
        yield return Next();

        Begin(nameof(Stage08MenuTutorialConditions));
        new Stage08MenuTutorialConditions(boot, shared, storyAndMap).Load();
        yield return Next();

        Begin(nameof(Stage09LevelAnalytics));
        new Stage09LevelAnalytics(boot, levelPlay, storyAndMap).Load();
        yield return Next();

        Begin(nameof(Stage10LevelEventDecorator));
        new Stage10LevelEventDecorator(boot, storyAndMap).Load();
        yield return Next();

        Begin(nameof(Stage11Aftermath));
        var aftermath = new Stage11Aftermath(boot, shared, profileViews, levelPlay, storyAndMap).Load();
        yield return Next();

        Begin(nameof(Stage12MapHooks));
        var mapHooks = new Stage12MapHooks(boot, shared, profileViews, levelPlay, storyAndMap).Load();
        yield return Next();

        Begin(nameof(Stage13HubAndPets));
        var hubAndPets = new Stage13HubAndPets(boot, shared, storyAndMap, mapHooks).Load();
        yield return Next();

        Begin(nameof(Stage14Offers));
        var offers = new Stage14Offers(boot, shared, levelPlay, storyAndMap, mapHooks, hubAndPets).Load();
        yield return Next();

        Begin(nameof(Stage15TeamFeatures));
        var teamFeatures = new Stage15TeamFeatures(
            boot,
            shared,
            profileViews,
            levelPlay,
            levelDatabases,
            storyAndMap,
            aftermath,
            mapHooks
        ).Load();
        yield return Next();

        Begin(nameof(Stage16BoardAndSettings));
        var boardAndSettings = new Stage16BoardAndSettings(
            boot,
            shared,
            levelPlay,
            levelDatabases,
            storyAndMap,
            aftermath,
            mapHooks,
            hubAndPets,
            offers,
            teamFeatures
        ).Load();
        yield return Next();

        Begin(nameof(Stage17FeatureHandlers));
        new Stage17FeatureHandlers(
            boot,
            shared,
            levelPlay,
            storyAndMap,
            aftermath,
            mapHooks,
            hubAndPets,
            offers,
            teamFeatures,
            boardAndSettings
        ).Load();
        yield return Next();

        Begin(nameof(Stage18CommonAnalytics));
        var commonAnalytics = new Stage18CommonAnalytics(boot, storyAndMap, mapHooks).Load();
        yield return Next();

        Begin(nameof(Stage19AbTestsAndTutorials));
        var abTestsAndTutorials = new Stage19AbTestsAndTutorials(
            boot,
            shared,
            levelPlay,
            storyAndMap,
            aftermath,
            boardAndSettings
        ).Load();
        yield return Next();

        Begin(nameof(Stage20StorylineDownloads));
        yield return new Stage20StorylineDownloads(boot, storyAndMap).Load();

        Begin(nameof(Stage21Storylines));
        var storylines = new Stage21Storylines(boot, levelPlay, storyAndMap, aftermath, abTestsAndTutorials).Load();
        yield return Next();

        Begin(nameof(Stage22Presentation));
        var presentation = new Stage22Presentation(boot, shared, storyAndMap, storylines).Load();
        yield return Next();

        Begin(nameof(Stage23Completion));
        // The age gate and, where due, the tracking question come before anything else.
        yield return new Stage23Completion(boot, levelPlay, storyAndMap, hubAndPets, presentation).Load();

        Begin(nameof(Stage24FirstScreen));
        new Stage24FirstScreen(boot, shared, levelPlay, storyAndMap, presentation).Load();
        Completed = true;
    }

    private void Begin(string stage)
    {
        CurrentStage = stage;
        stagesRun.Add((stage, step));
    }

    /// <summary>What a stage yields to end its frame; counts the frames for <see cref="StagesRun"/>.</summary>
    private object? Next()
    {
        step++;
        return null;
    }
}
