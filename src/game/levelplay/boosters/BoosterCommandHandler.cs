/*
 * Offers static console commands that work on the models handed over through Initialize. Until
 * that call the references are null: Coins and Reach then do nothing, Give finds no booster, and
 * Granted logs an empty list.
 */
using CorvaneModules.MainLevels;
using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.GameCore.Boosters;

/// <summary>Console commands for trying boosters: give some, or move the player's progress to a booster's level.</summary>
public sealed class BoosterCommandHandler : BaseCommandHandler
{
    private static IInventoryManager? inventory;
    private static IMainProgressionModelWriter? progression;
    private static IBoosterModel? model;
    private static IBoosterUnlockModel? unlockModel;

    public static void Initialize(
        IInventoryManager inventoryManager,
        IMainProgressionModelWriter mainProgression,
        IBoosterModel boosterModel,
        IBoosterUnlockModel boosterUnlockModel
    ) =>
        (inventory, progression, model, unlockModel) = (
            inventoryManager,
            mainProgression,
            boosterModel,
            boosterUnlockModel
        );

    [CommandHandler(
        Name = "Boosters.Give",
        Description = "Gives an amount of a booster, such as BoosterClearSingle 3; a negative amount takes some away"
    )]
    public static void Give(string boosterId, int amount)
    {
        if (model?.Boosters.FirstOrDefault(booster => booster.Id == boosterId) is not { } booster)
        {
            Log($"No booster '{boosterId}': {string.Join(", ", model?.Boosters.Select(b => b.MetaData.Name) ?? [])}");
            return;
        }
        // Taking away is capped at what the player owns: with 2 in stock, an amount of -5 consumes
        // Min(5, 2) = 2. Zero goes through Add.
        if (amount >= 0)
            inventory?.Add(booster.Id, amount, "Console");
        else
            inventory?.Consume(booster.Id, Math.Min(-amount, booster.Amount), "Console");
    }

    [CommandHandler(Name = "Boosters.Coins", Description = "Gives coins to buy boosters with")]
    public static void Coins(int amount) => inventory?.Add(InventoryItem.Coin, amount, "Console");

    [CommandHandler(
        Name = "Boosters.Reach",
        Description = "Makes a main level, by its number, the next to play; boosters unlocked on the way are presented at the next start"
    )]
    public static void Reach(int levelNumber)
    {
        if (progression is null || levelNumber < 1)
            return;
        // Progress counts levels from 0 while the command counts from 1, so level 12 is stored as
        // 11. Numbers below 1 were turned away above, which keeps the value from going negative.
        progression.Progress = levelNumber - 1;
    }

    /// <summary>
    /// Comparing with true turns a missing unlock model into "not granted" instead of failing.
    /// </summary>
    [CommandHandler(Name = "Boosters.Granted", Description = "Lists the boosters whose unlock has been presented")]
    public static void Granted() =>
        Log(string.Join(", ", model?.Boosters.Where(b => unlockModel?.WereFreeBoostersGranted(b) == true) ?? []));
}
