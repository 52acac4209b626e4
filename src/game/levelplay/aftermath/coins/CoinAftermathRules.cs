using CorvaneModules.GameCore.AftermathForRureze;

namespace Moravel.Aftermath;

/// <summary>Spare moves become rockets, now and then a bomb; each power piece set off pays a few coins.</summary>
public sealed class CoinAftermathRules : ICoinAftermathRules
{
    public const float SkipTimeScale = 1.65f;

    private const int BaseCoinsPrize = 50;
    private const int RocketWeight = 5;
    private const int BombWeight = 1;

    private static readonly Dictionary<string, int> CoinsPerPowerPiece = new()
    {
        ["Rocket"] = 1,
        ["Bomb"] = 2,
        ["Magic"] = 3,
        ["HelperMissile"] = 1,
        ["Cross"] = 2,
    };

    public string NormalPieceId => "Cookie";

    public float SpawnPiecesDuration => 0.7f;

    public int MaxNumberOfPiecesToSpawn => 30;

    public int GetCoinsForPowerPieceId(string id) => CoinsPerPowerPiece.GetValueOrDefault(id);

    public int GetBaseCoinsPrize() => BaseCoinsPrize;

    public Lottery<string> CreatePowerPieceIdLottery()
    {
        var lottery = new Lottery<string>();
        lottery.Add(RocketWeight, "Rocket");
        lottery.Add(BombWeight, "Bomb");
        return lottery;
    }

    public bool IsSkipAllowed() => true;

    public void SetSkipTimeScale() => Time.Scale = SkipTimeScale;
}
