namespace PellinoMagnar.Screens;

/// <summary>The five rows of the upgrade popup, from the top.</summary>
public readonly record struct StatData(
    StatItemData Total, StatItemData Unit, StatItemData Capacity, StatItemData MoveSpeed, StatItemData ActionSpeed);

/// <param name="Name">What the row measures.</param>
/// <param name="Desc">Its present value.</param>
/// <param name="Amount">What the chosen step adds.</param>
/// <param name="AmountColor">The colour of that gain.</param>
public readonly record struct StatItemData(string Name, string Desc, string Amount, Color AmountColor)
{
    /// <summary>Empty: the rows take their icons from the popup's template.</summary>
    public string IconName { get; init; } = "";
}
