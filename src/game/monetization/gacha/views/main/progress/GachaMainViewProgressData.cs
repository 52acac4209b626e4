namespace CorvaneModules.Gacha;

/// <summary>The owned-card count of each set, by its name, last shown on the home view.</summary>
public sealed class GachaMainViewSetsProgressData
{
    [JsonSerializable("mainViewSetsProgressData")]
    public Dictionary<string, int> ProgressData { get; set; } = [];
}

/// <summary>The balance of each machine, by its currency's name, last shown on the home view.</summary>
public sealed class GachaMainViewMachinesProgressData
{
    [JsonSerializable("mainViewMachinesProgressData")]
    public Dictionary<string, int> ProgressData { get; set; } = [];
}
