/*
 * Builds the map from its template and keeps it in step with the play data. On init, each child of
 * the content is searched for an island, whose slots get stage views, and for locks, which get
 * lock views; all are stored by node name. UpdateView then passes the play data to every one of
 * them, and their taps travel back up through this screen's callbacks. The one move bubble is
 * shared by all stages and placed at whichever is asked for.
 */
namespace PellinoMagnar.Screens;

/// <summary>The world map. Its template holds the layout, and names every chapter, stage and lock by its key.</summary>
public sealed partial class UIWorld : UICommon
{
    private const string FirstChapter = "100";
    private const string SecondChapter = "200";

    private static readonly Color s_closedIsland = Color.White with { A = 128 / 255f };
    private static readonly Vector2 s_focusOffset = new(100, 400);

    /// <summary>
    /// Holds the island of each chapter, not the chapter node, under the chapter's name. Position
    /// and title therefore have to be reached through the island's parent.
    /// </summary>
    private readonly Dictionary<string, Node> m_chapterList = [];
    private readonly Dictionary<string, UISubWorldStageView> m_stageViewList = [];
    private readonly Dictionary<string, UISubWorldLockView> m_worldLockViewList = [];
    private readonly DecoCloud m_decoCloud = new();
    private UISubWorldMoveConfirm m_uiSubMoveConfirm = null!;
    private Node m_rtrmPrestige = null!;
    private Node m_rtrmCollect = null!;
    private UISubWorldCurrency m_currencyCoin = null!;
    private UISubWorldCurrency m_currencyStar = null!;
    private Node m_content = null!;

    /// <summary>Raised with the stage's world key.</summary>
    public Action<string>? OnClickWorldStage { get; set; }

    /// <summary>Raised with the stage id and its price.</summary>
    public Action<string, BigNumber>? OnClickPurchaseStage { get; set; }

    /// <summary>Raised with the chapter's key and its price.</summary>
    public Action<string, BigNumber>? OnClickPurchaseChapter { get; set; }

    internal Node Content => m_content;

    public static UIWorld Create() => _openPopup<UIWorld>("WorldMap/UIWorld");

    public void UpdateView(InGamePlayData playData)
    {
        // The counter's node name is also the coin key, so renaming that node in the template
        // changes which amount it shows.
        m_currencyCoin.UpdateValue(playData.GetCoinAmount(m_currencyCoin.Node.Name));
        m_currencyStar.UpdateValue(playData.GetCoinAmount(m_currencyStar.Node.Name));
        foreach ((string dkChapter, Node island) in m_chapterList)
            island.Require<Image>().Color = playData.World.IsOpened(dkChapter) ? Color.White : s_closedIsland;
        foreach (UISubWorldStageView stageView in m_stageViewList.Values)
            stageView.UpdateView(playData);
        foreach (UISubWorldLockView lockView in m_worldLockViewList.Values)
            lockView.UpdateView(playData);
        // With a single open stage both buttons are hidden; they appear from the second one on.
        ToggleButtons(playData.World.GetOpenedStageCount() > 1);
    }

    public void FocusChapter(string dkChapter) => m_content.Position = focusOf(dkChapter);

    /// <summary>Null when the map has no stage of that world key.</summary>
    public UISubWorldMoveConfirm? OpenMoveConfirmAt(string worldStageID) =>
        m_stageViewList.TryGetValue(worldStageID, out UISubWorldStageView? view)
            ? m_uiSubMoveConfirm.OpenAt(view, ceilingOver(view))
            : null;

    public void ToggleButtons(bool enable) => m_rtrmPrestige.Active = m_rtrmCollect.Active = enable;

    protected override void _onInitComponent()
    {
        _offOpenSound();
        m_currencyCoin = linkCurrency("Top/ResourceDisplay/11");
        m_currencyStar = linkCurrency("Top/ResourceDisplay/13");
        m_content = Node.Require("Scroll View/Viewport/Content");
        // The number counts all children of the content, with or without an island, and picks the
        // stage prefab: the third child has index 2, so its stages use the prefab ending in 03.
        // Reordering the children changes the prefabs.
        foreach ((int index, Node chapter) in m_content.Children.Index())
        {
            addIsland(chapter, chapterNumber: index + 1);
            addLocks(chapter);
        }

        // The bubble is instantiated under Content, so m_content has to be set by now.
        m_uiSubMoveConfirm = UISubWorldMoveConfirm.Create(this);
        m_decoCloud.Setup(m_content.Require("Deco/Cloud"));
        // The target is worked out at the time of the tap, and the view glides there, whereas
        // FocusChapter jumps.
        _tryLinkButton("BtnOnward", () => Node.Require<ScrollView>("Scroll View").GlideTo(focusOf(SecondChapter)));
        _tryLinkButton("BtnPrestige", TaskOfPrestigeUp.Begin, out Button prestige);
        _tryLinkButton("BtnCollect", TaskOfCollect.Begin, out Button collect);
        (m_rtrmPrestige, m_rtrmCollect) = (prestige.Node, collect.Node);
    }

    protected override void OnStep() => m_decoCloud.Drift(Clock.StepSeconds);

    /// <summary>The content's position that shows the chapter; for an unknown chapter, the one that it has.</summary>
    private Vector2 focusOf(string dkChapter)
    {
        // The first chapter sits at the content's origin and takes no offset.
        if (dkChapter == FirstChapter)
            return Vector2.Zero;
        if (!m_chapterList.TryGetValue(dkChapter, out Node? island))
            return m_content.Position;

        Vector2 corner = Vector2.Abs(island.Parent!.Position);
        // The content moves opposite to the chapter. A chapter at (1500, -2000) has the corner
        // (1500, 2000), which gives the content position (-1600, 1600).
        return new Vector2(-(corner.X + s_focusOffset.X), corner.Y - s_focusOffset.Y);
    }

    /// <summary>The lowest edge of the top bar and of the title of the stage's chapter.</summary>
    private float ceilingOver(UISubWorldStageView view)
    {
        Node top = Node.Require("Top");
        // Children of the bar can hang lower than the bar itself, so the active ones are measured
        // too. Appending the bar also keeps Min from throwing when no child is active.
        float ceiling = top.Children.Where(child => child.Active).Append(top).Min(node => node.WorldRect.Min.Y);
        Node? island = m_chapterList.Values.FirstOrDefault(view.Node.IsWithin);
        // A stage outside every island, or a chapter without a title, leaves the top bar alone to
        // set the limit.
        if (island?.Parent?.Find("Title") is { } title)
            ceiling = MathF.Min(ceiling, title.WorldRect.Min.Y);
        return ceiling;
    }

    private UISubWorldCurrency linkCurrency(string path)
    {
        UISubWorldCurrency currency = Node.Require(path).GetOrAdd<UISubWorldCurrency>();
        currency.Setup();
        return currency;
    }

    private void addIsland(Node chapter, int chapterNumber)
    {
        // A child without an island, such as decoration, adds no stages and cannot be focused.
        if (chapter.Find("Island") is not { } island)
            return;

        m_chapterList[chapter.Name] = island;
        foreach (Node slot in island.Children)
        {
            // The slot's own image gives way to the stage view created inside it; a slot without
            // an image is accepted.
            slot.Get<Image>()?.Enabled = false;
            var view = UISubWorldStageView.Create(slot, chapterNumber);
            // Forwards through the property rather than copying it, so a handler set after the map
            // was built is still reached.
            view.OnClickStage = dkWorldStage => OnClickWorldStage?.Invoke(dkWorldStage);
            view.OnClickPurchase = (stageID, cost) => OnClickPurchaseStage?.Invoke(stageID, cost);
            m_stageViewList[slot.Name] = view;
        }
    }

    private void addLocks(Node chapter)
    {
        // A chapter without a Lock node yields an empty loop.
        foreach (Node gate in chapter.Find("Lock")?.Children ?? [])
        {
            var view = UISubWorldLockView.CreateAt(gate);
            view.OnClickPurchase = (dkChapter, cost) => OnClickPurchaseChapter?.Invoke(dkChapter, cost);
            m_worldLockViewList[gate.Name] = view;
        }
    }
}
