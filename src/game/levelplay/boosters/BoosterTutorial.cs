using CorvaneModules.GameCore.Boosters;
using Match3.Logic;

/// <summary>What one booster step of a tutorial asks.</summary>
public sealed class BoosterFlowInfo
{
    public InventoryItem BoosterId { get; init; }

    /// <summary>Given the button's scene object, to point at it.</summary>
    public Action<SceneObject>? ButtonSetter { get; init; }

    public Action? ButtonClicked { get; init; }

    /// <summary>Which cells the booster may be used on during the step; null for any.</summary>
    public Predicate<Point>? ClickPredicate { get; init; }

    public bool BoosterShouldBeFree { get; init; }
}

/// <summary>
/// Teaches boosters during a tutorial: every booster is deaf to taps but the one a step is about, which the step can
/// make free, and the step's target filter limits where it may be used.
/// </summary>
public sealed class BoosterTutorial
{
    private readonly IBoosterModel boosterModel;
    private readonly IBoosterButtonsListener boosterButtons;
    private readonly Action finished;
    private bool ended;

    public BoosterTutorial(IBoosterModel boosterModel, IBoosterButtonsListener boosterButtons, Action finished)
    {
        (this.boosterModel, this.boosterButtons, this.finished) = (boosterModel, boosterButtons, finished);
        foreach (var booster in boosterModel.Boosters)
            booster.Disabled = true;
    }

    /// <summary>The target filter of the current step, kept until the next step replaces it.</summary>
    public Predicate<Point>? ClickPredicate { get; set; }

    /// <summary>One booster step: ends once the player has chosen the booster and its use is over.</summary>
    public IEnumerator BoosterButtonFlow(BoosterFlowInfo info)
    {
        ClickPredicate = info.ClickPredicate;
        if (boosterModel.Boosters.FirstOrDefault(booster => booster.Id == info.BoosterId) is not { } booster)
            yield break;
        if (boosterButtons.GetButton(booster) is not { } button)
            yield break;
        info.ButtonSetter?.Invoke(button.SceneObject);

        var clicked = false;
        void OnSelected(Booster selected) => clicked |= selected == booster;
        boosterModel.BoosterSelected += OnSelected;
        booster.Free = info.BoosterShouldBeFree;
        booster.Disabled = false;
        yield return new Fiber.OnExit(() =>
        {
            booster.Free = false;
            boosterModel.BoosterSelected -= OnSelected;
            booster.Disabled = true;
        });

        while (!clicked)
            yield return null;
        info.ButtonClicked?.Invoke();
        while (booster.Selected)
            yield return null;
    }

    /// <summary>The tutorial is over: every booster takes taps again.</summary>
    public void End()
    {
        if (ended)
            return;
        ended = true;
        foreach (var booster in boosterModel.Boosters)
            booster.Disabled = false;
        finished();
    }
}

/// <summary>The words that teach each booster.</summary>
public static class BoosterTutorialTexts
{
    public static string For(Booster booster) =>
        booster.Id.ToString() switch
        {
            "BoosterRocket" => "Tap it on the level start to begin with a rocket on the board.",
            "BoosterBomb" => "Tap it on the level start to begin with a bomb on the board.",
            "BoosterMagic" => "Tap it on the level start to begin with a magic flask on the board.",
            "BoosterClearSingle" => "Tap the trowel, then tap any piece to dig it out. It costs no move!",
            "BoosterClearCross" => "Tap the rake, then tap a cell to sweep its row and its column. It costs no move!",
            _ => "",
        };

    /// <summary>
    /// Where a booster just given is found and when it is used: its description has already said what it does, so
    /// the unlock's tip does not say it again.
    /// </summary>
    public static string WhereToFind(Booster booster) =>
        booster.MetaData.PreGame
            ? "Choose it on a level's start view before you tap Play."
            : "It waits below the board in every level. Using it costs no move!";
}
