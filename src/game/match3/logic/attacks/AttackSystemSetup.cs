namespace Match3.Logic;

/// <summary>The attack settings of the board set-up asset.</summary>
public sealed class AttackSystemSetup
{
    [Authored]
    public List<string> allOfColorAttackIdWhitelist = ["Cookie", "Cage"];
}
