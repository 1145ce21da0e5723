namespace PellinoMagnar.Stage;

/// <summary>The stat that an aura effect changes, spelled as aura_effect spells it.</summary>
public enum TargetParameter
{
    NULL = 0,
    unit = 1,
    capacity = 2,
    moveSpeed = 3,
    actionSpeed = 4,
    income = 5,
    offlineIncomeMult = 6,
    offlineIncomeTimeLimitSecond = 7,
    upgradePrice = 8,
}
