namespace PellinoMagnar.Design;

/// <summary>How candidates are drawn and priced: a row of manager_info.</summary>
public sealed class DTManagerInfoData
{
    public List<string> NameList1 { get; set; } = [];
    public List<string> NameList2 { get; set; } = [];
    public string DKEY_appearancePreset { get; set; } = "";
    public string DKEY_gradeGatcha { get; set; } = "";

    /// <summary>One random_info key for each grade.</summary>
    public List<string> DKEY_skillGatcha { get; set; } = [];

    public long PurchasePriceBase { get; set; }

    /// <summary>Applied once for each manager already hired in the stage, in any department.</summary>
    public float PurchasePriceMult { get; set; }

    public List<float> PurchasePriceMultByGrade { get; set; } = [];
    public int QueueListResetCooltimeSecond { get; set; }
}
