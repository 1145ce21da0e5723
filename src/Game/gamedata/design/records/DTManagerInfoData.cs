namespace PellinoMagnar.Design;

/// <summary>How candidates are drawn and priced: a row of manager_info.</summary>
public sealed class DTManagerInfoData
{
    public List<string> NameList1 { get; init; } = [];
    public List<string> NameList2 { get; init; } = [];
    public string DKEY_appearancePreset { get; init; } = "";
    public string DKEY_gradeGatcha { get; init; } = "";

    /// <summary>One random_info key for each grade.</summary>
    public List<string> DKEY_skillGatcha { get; init; } = [];

    public long PurchasePriceBase { get; init; }

    /// <summary>Applied once for each manager already hired in the stage, in any department.</summary>
    public float PurchasePriceMult { get; init; }

    public List<float> PurchasePriceMultByGrade { get; init; } = [];
    public int QueueListResetCooltimeSecond { get; init; }
}
