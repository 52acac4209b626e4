namespace CorvaneModules.Gacha;

/// <summary>One machine as the home view shows it.</summary>
public sealed class GachaMainViewMachineData
{
    public DateTime CooldownEndTime { get; set; }

    /// <summary>The balance that the bar showed the last time: it rises from there.</summary>
    public string BalanceTextInitial { get; set; } = "";

    public string BalanceTextFinal { get; set; } = "";

    public float ProgressBarFillModifierInitial { get; set; }

    public float ProgressBarFillModifierFinal { get; set; }

    /// <summary>A bar instead of the pull button.</summary>
    public bool ShowProgressBar { get; set; }

    /// <summary>A cooldown runs: the machine cannot pull now.</summary>
    public bool ShowCooldownText { get; set; }

    public CurrencyEnum Currency { get; set; }

    /// <summary>The bubble tells the swap tokens of a duplicate instead of the odds.</summary>
    public bool ShowTextForDuplicates { get; set; }

    /// <summary>The pulls that the balance covers; 0 hides the badge.</summary>
    public int AvailablePullsCount { get; set; }

    public bool HasEnoughCurrencyForPull { get; set; }

    public string TooltipTitle { get; set; } = "";

    public string TooltipBody { get; set; } = "";

    public string TooltipCommonPercentage { get; set; } = "";

    public string TooltipRarePercentage { get; set; } = "";

    public string TooltipSuperRarePercentage { get; set; } = "";

    public string TooltipCommonPointsContribution { get; set; } = "";

    public string TooltipRarePointsContribution { get; set; } = "";

    public string TooltipSuperRarePointsContribution { get; set; } = "";

    /// <summary>The machine's packs give items beside their cards, listed under the machine.</summary>
    public bool ShowAdditionalTooltip { get; set; }

    public InventoryItems AdditionalTooltipRewards { get; set; } = new();
}
