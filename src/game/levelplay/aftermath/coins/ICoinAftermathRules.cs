namespace CorvaneModules.GameCore.AftermathForRureze;

/// <summary>What the coin aftermath is worth and how fast it plays.</summary>
public interface ICoinAftermathRules
{
    string NormalPieceId { get; }

    float SpawnPiecesDuration { get; }

    int MaxNumberOfPiecesToSpawn { get; }

    int GetCoinsForPowerPieceId(string id);

    int GetBaseCoinsPrize();

    /// <summary>A new lottery on each call.</summary>
    Lottery<string> CreatePowerPieceIdLottery();

    bool IsSkipAllowed();

    void SetSkipTimeScale();
}
