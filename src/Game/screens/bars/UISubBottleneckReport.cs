/*
 * Compares what the floors, the elevator and the depot can move, and shows each as a number and as
 * a bar on a common scale. CreateAt comes first, since it links the nodes and loads the advice
 * that the other methods use. UpdateView fills in the stage's name, stars and income and gives a
 * Throughput to ShowThroughput, which fills the gauges, picks the advice and sets the animator's
 * flags. Whether the details are unfolded is kept in the animator alone.
 */
namespace PellinoMagnar.Screens;

/// <summary>
/// The production report: the throughput of branches, elevator and depot side by side. A tap unfolds the stage's name,
/// a word of advice and the income.
/// </summary>
public sealed class UISubBottleneckReport : InGameBehaviour
{
    /// <summary>
    /// These five are names of the animator's flags and must match its parameters letter for
    /// letter.
    /// </summary>
    public const string TRG_ELEVATOR = "Elevator";
    public const string TRG_DEPOT = "Depot";
    public const string TRG_UNFOLD = "Unfold";
    public const string TRG_INCOME2X = "Income2x";
    public const string TRG_OFFLINE2X = "Offline2x";

    /// <summary>
    /// Names of the star nodes under Top/Prestige, in the order in which they light up.
    /// </summary>
    private static readonly string[] s_starNames = ["star", "star (1)", "star (2)"];

    private Animator m_ani = null!;
    private Gauge m_floor = null!;
    private Gauge m_elevator = null!;
    private Gauge m_depot = null!;
    private Image[] m_imgStars = [];
    private Text m_txtStageName = null!;
    private Text m_txtDesc = null!;
    private Text m_txtIncome = null!;
    private Text m_txtOfflineIncome = null!;
    private string m_descClear = "";
    private string m_descElevator = "";
    private string m_descDepot = "";

    public static UISubBottleneckReport CreateAt(Node root, string path)
    {
        // A second call on the same node reuses its component and links the parts again.
        UISubBottleneckReport report = root.Require(path).GetOrAdd<UISubBottleneckReport>();
        report.initComponents();
        return report;
    }

    public void UpdateView(
        GameData clientData, InGamePlayData playData, StageBuilding building, StageElevator elevator, StageDepot depot)
    {
        string stageID = playData.Stage.GetID();
        m_txtStageName.Value = clientData.World.GetStageTitleName(stageID);
        int prestigeLevel = playData.World.GetPrestigeLevel(clientData.World.GetDataKeyByStageID(stageID));
        // Lights as many stars as the prestige level: level 2 lights the first two, level 0 none,
        // and a level above 3 no more than the three there are.
        for (int i = 0; i < m_imgStars.Length; i++)
            m_imgStars[i].Enabled = i < prestigeLevel;

        m_ani.SetBool(TRG_INCOME2X, playData.Inven.Permanent.Has_DoubleIncome());
        m_ani.SetBool(TRG_OFFLINE2X, playData.Inven.Permanent.Has_DoubleOfflineIncome());
        // The three figures are asked for without the check for managers, while the income below
        // is asked for with it. A stage can therefore show full gauges beside a lower income.
        ShowThroughput(new Throughput(
            building.CalcTotal(checkManagerExist: false),
            elevator.CalcTotal(clientData, checkManagerExist: false),
            depot.CalcTotal(clientData, checkManagerExist: false)));

        BigNumber income = OfflineIncomeCalculator.CalcMinimumTotal(
            stageID, clientData, playData, clientData.DefaultSetting.GetDefault(), checkManagerExist: true);
        m_txtIncome.Value = perSecond(income);
        m_txtOfflineIncome.Value = perSecond(OfflineIncomeCalculator.GetOfflineTotalPerSec(income, clientData));
    }

    public void ShowThroughput(Throughput throughput)
    {
        // One scale serves all three bars, so the largest throughput sets the full length. With
        // floors 100, elevator 50 and depot 80, the elevator has half the share of the floors.
        BigNumber largest = throughput.Largest;
        m_floor.Show(throughput.Floors, largest);
        m_elevator.Show(throughput.Elevator, largest);
        m_depot.Show(throughput.Depot, largest);
        m_ani.SetBool(TRG_ELEVATOR, throughput.ElevatorLags);
        m_ani.SetBool(TRG_DEPOT, throughput.DepotLags);
        // The elevator's advice goes before the depot's when both lag. Floors 100, elevator 80 and
        // depot 50 set both flags, yet the text is about the elevator. With 100, 50 and 80 only
        // the elevator lags, since the depot is not below it. Equal figures count as no lag and
        // give the clear text.
        m_txtDesc.Value = throughput.ElevatorLags ? m_descElevator : throughput.DepotLags ? m_descDepot : m_descClear;
    }

    /// <summary>Shows or hides a department together with the arrow that leads to it.</summary>
    public void SetDepartmentVisible(StageObjectType department, bool isOn)
    {
        // A type outside these three gives null, and the call then changes nothing.
        Gauge? gauge = department switch
        {
            StageObjectType.FLOOR => m_floor,
            StageObjectType.ELEVATOR => m_elevator,
            StageObjectType.DEPOT => m_depot,
            _ => null,
        };
        gauge?.SetVisible(isOn);
    }

    public void SetDepartmentVisibleAll(bool isOn)
    {
        m_floor.SetVisible(isOn);
        m_elevator.SetVisible(isOn);
        m_depot.SetVisible(isOn);
    }

    public void ForceFoldDetails() => m_ani.SetBool(TRG_UNFOLD, false);

    private static string perSecond(BigNumber amount) => $"{amount.GetTextDisplay()}/s";

    private void initComponents()
    {
        m_ani = Node.Require<Animator>();
        // Flips the flag that the animator holds now, so the first tap after ForceFoldDetails
        // unfolds the details again.
        Node.Require<Button>().OnClick = () => m_ani.SetBool(TRG_UNFOLD, !m_ani.GetBool(TRG_UNFOLD));

        // The floors are the first link of the chain, so no arrow leads to them and SetVisible
        // switches the box alone.
        m_floor = new Gauge(Node.Require("imgFloor"), arrow: null);
        m_elevator = new Gauge(Node.Require("imgElevator"), Node.Require("imgArrow1"));
        m_depot = new Gauge(Node.Require("imgDepot"), Node.Require("imgArrow2"));
        m_txtStageName = Node.Require<Text>("Top/Text_StageName");
        m_imgStars = [.. s_starNames.Select(star => Node.Require<Image>($"Top/Prestige/{star}/star_on"))];
        m_txtDesc = Node.Require<Text>("Bottom/txtDesc");
        m_txtIncome = Node.Require<Text>("Bottom/coinPerSec/txtInfo (6)");
        m_txtOfflineIncome = Node.Require<Text>("Bottom/idleCoinPerSec/txtInfo (6)");

        // The advice is read once here and reused by each ShowThroughput.
        m_descClear = StringTable.GetText(FixedStr.BOTTLENECK_DISPLAY_CLEAR);
        m_descElevator = StringTable.GetText(FixedStr.BOTTLENECK_DISPLAY_ELEVATOR);
        m_descDepot = StringTable.GetText(FixedStr.BOTTLENECK_DISPLAY_DEPOT);
    }

    /// <summary>One department's box: its throughput as a number and as a share of the largest.</summary>
    private sealed class Gauge(Node box, Node? arrow)
    {
        private readonly Text m_txtInfo = box.Require<Text>("txtInfo");
        private readonly Slider m_slider = box.Require<Slider>("Slider");

        public void Show(BigNumber amount, BigNumber largest)
        {
            m_txtInfo.Value = amount.GetTextDisplay();
            m_slider.Value = BigNumber.CalcRatio(amount, largest);
        }

        public void SetVisible(bool isOn)
        {
            box.Active = isOn;
            arrow?.Active = isOn;
        }
    }
}
