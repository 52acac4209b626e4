namespace Match3.Logic;

/// <summary>The attack settings of the board set-up asset.</summary>
[Authored]
public sealed class AttackSystemSetup
{
    public List<string> allOfColorAttackIdWhitelist = ["Cookie", "Cage"];
}
