/*
 * Turns one look at a time into the material path, tints and part labels a character view asks
 * for. The look comes from Setup, or from one of the random set-ups, which find a preset, draw
 * from it, keep the result and also return it to the caller. The properties read the held look on
 * each access, so a set-up must come first and a later one replaces every value.
 */
namespace PellinoMagnar.Stage;

/// <summary>Draws looks from the design presets, and turns a look into what a character view needs.</summary>
public sealed class CharViewVariationPresenter
{
    private const string PatternFolder = "Sprites/Character/";

    private readonly GameData m_clientData;
    private CharViewVariationData m_data;

    private CharViewVariationPresenter(GameData clientData) => m_clientData = clientData;

    /// <summary>
    /// With no pattern this is the bare folder, "Sprites/Character/", not an empty string, so
    /// testing the path for emptiness does not reveal a missing pattern.
    /// </summary>
    public string PatternMaterialPath => PatternFolder + m_data.Pattern;

    public Color ColorBase => toColor(m_data.ColorInfo.Base);

    public Color ColorR => toColor(m_data.ColorInfo.R);

    public Color ColorG => toColor(m_data.ColorInfo.G);

    public Color ColorB => toColor(m_data.ColorInfo.B);

    public string Equip_Cap => m_data.EQUIP_Cap;

    public string Equip_Accessory => m_data.EQUIP_Accessory;

    public string EQUIP_Feature => m_data.EQUIP_Feature;

    public string EQUIP_Body => m_data.EQUIP_Body;

    public string EQUIP_L_Arm1 => m_data.EQUIP_L_Arm1;

    public string EQUIP_L_Leg1 => m_data.EQUIP_L_Leg1;

    public string EQUIP_L_Leg2 => m_data.EQUIP_L_Leg2;

    public string EQUIP_Nose => m_data.EQUIP_Nose;

    public string EQUIP_R_Arm1 => m_data.EQUIP_R_Arm1;

    public string EQUIP_R_Leg1 => m_data.EQUIP_R_Leg1;

    public string EQUIP_R_Leg2 => m_data.EQUIP_R_Leg2;

    public static CharViewVariationPresenter Create(GameData clientData) => new(clientData);

    public void Setup(CharViewVariationData data) => m_data = data;

    public CharViewVariationData SetupRandomForManager() => setupRandom(m_clientData.Manager.GetVariationForManager());

    public CharViewVariationData SetupRanomForFloorWorker(string stageID) =>
        setupRandomForWorker(m_clientData.Stage.GetFloorCharVariationDataKey(stageID));

    public CharViewVariationData SetupRanomForElevatorWorker(string stageID) =>
        setupRandomForWorker(m_clientData.Stage.GetElevatorCharVariationDataKey(stageID));

    public CharViewVariationData SetupRanomForDepotWorker(string stageID) =>
        setupRandomForWorker(m_clientData.Stage.GetDepotCharVariationDataKey(stageID));

    /// <summary>
    /// A preset without colour choices leaves all four codes null, and those come out as white.
    /// </summary>
    private static Color toColor(string? code) =>
        string.IsNullOrEmpty(code) ? Color.White : UtilCode.GetColorFrom(code);

    private CharViewVariationData setupRandomForWorker(string? dkPreset) =>
        setupRandom(m_clientData.Manager.GetVariation(dkPreset));

    /// <summary>
    /// The assignment both stores the look and yields it as the return value; a null preset gives
    /// the default look, with white tints and empty labels.
    /// </summary>
    private CharViewVariationData setupRandom(DTAppearancePresetData? preset) =>
        m_data = CharViewVariationData.Create(preset);
}
