namespace PellinoMagnar.Stage;

/// <summary>A manager's skill begins or ceases to change one stat of the object where the manager stands.</summary>
public record struct ManagerBuffEvent : IGameEvent
{
    public bool IsOn;
    public StageObjectType Department;

    /// <summary>The floor index, when the object is a floor.</summary>
    public int Index;
    public TargetParameter TargetParam;
    public float Mult;
    public float Div;

    /// <summary>An effect that names no stat gives an event that changes none.</summary>
    public static ManagerBuffEvent Create(
        ManagerData managerData, ActiveManagerSkillViewEvent viewEvent, DTAuraEffectData? auraEffInfo)
    {
        var buff = new ManagerBuffEvent
        {
            IsOn = viewEvent.AuraInfo.NeedBuffEffect,
            Department = managerData.Department,
            Index = managerData.DeployedInfo.FloorIndex,
        };
        return auraEffInfo is not null && Enum.TryParse(auraEffInfo.TargetParameter, out TargetParameter target)
            ? buff with { TargetParam = target, Mult = auraEffInfo.EffectMultiplier, Div = auraEffInfo.EffectDevider }
            : buff;
    }

    public readonly float CalcMult() => IsOn ? Mult / Div : 1;
}
