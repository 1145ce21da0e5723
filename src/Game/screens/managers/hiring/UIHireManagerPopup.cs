/*
 * Shows hiring candidates on a fixed set of cards and renews them when the countdown ends.
 * UpdateView stores the hire data that the countdown and the hire taps read later. UpdateTimer has
 * to be called repeatedly from outside: it writes the remaining time, and when that has run out it
 * goes through showReady to OnClickRefresh, which asks the listener for a new list and restarts
 * the countdown. It also swaps the video button with its cool-down. Hiring, videos and payment are
 * left to the listeners.
 */
namespace PellinoMagnar.Screens;

/// <summary>A department's three candidates, the countdown to the next three, and two ways to hurry it.</summary>
public sealed class UIHireManagerPopup : UICommon
{
    private const int CountingDown = 0;
    private const int Renewing = 1;

    private readonly List<UISubHireManagerInfo> m_cards = [];
    private Text m_txtRefreshTimer = null!;
    private Text m_txtRefreshPrice = null!;
    private Text m_txtAdCoolTimer = null!;
    private Button m_btnAd = null!;
    private Button m_btnRefreshByCash = null!;
    private Node m_adCooltime = null!;
    private ManagerHireData m_hireData;
    /// <summary>
    /// Renewing lasts only from showReady until OnRefresh has returned. If a listener calls
    /// UpdateTimer in that time, the countdown is skipped and OnRefresh isn't raised a second time.
    /// </summary>
    private int m_updateStep = CountingDown;

    /// <summary>Raised with the candidate and its place in the list.</summary>
    public Action<ManagerData, int>? OnTryHire { get; set; }

    /// <summary>The countdown has run out; the listener shows the next list.</summary>
    public Action? OnRefresh { get; set; }

    public Action? OnClickAd { get; set; }

    public Action? OnReduceRefreshTimeByCash { get; set; }

    public override bool FixedSortOrder => true;

    public static UIHireManagerPopup Create() => _openPopup<UIHireManagerPopup>("HireManager/UIHireManagerPopup");

    public void UpdateView(ManagerHireData hireData, ManagerDataPresenter presenter)
    {
        m_hireData = hireData;
        // Without a list the cards keep what they showed, though the new hire data is already
        // stored.
        if (hireData.HireDataList is not { } candidates)
            return;

        // The smaller count keeps both lists in range: with two candidates and three cards, the
        // third card isn't touched.
        for (int i = 0; i < Math.Min(candidates.Count, m_cards.Count); i++)
        {
            // One presenter is set up anew for each candidate, so a card has to take what it needs
            // before the next turn of the loop.
            presenter.Setup(candidates[i]);
            m_cards[i].UpdateView(presenter);
            m_cards[i].UpdateSoldOut(hireData.IsSoldOutIndex(i));
        }
    }

    /// <summary>
    /// Each card compares the cost stored by its last UpdateView, so call this after UpdateView and
    /// whenever the coins change.
    /// </summary>
    public void UpdateCheckCost(BigNumber userCoin) => m_cards.ForEach(card => card.UpdateCheckHireCost(userCoin));

    public void SetAd(bool isAvailable) => m_btnAd.Interactable = isAvailable;

    public void UpdateCash(long price) => m_txtRefreshPrice.Value = $"{price}";

    public void UpdateTimer(InGamePlayAdData adData)
    {
        if (m_updateStep == CountingDown)
        {
            if (m_hireData.CheckTimeOver(Sys.NowTicks, out float remainSec))
            {
                showReady();
                // The video's state is left for the next call, because showReady has already set
                // the buttons.
                return;
            }

            m_txtRefreshTimer.Value = TimeUnit.Sec(remainSec).FormatHHMMSS();
        }

        bool hasVideo = adData.CheckAbleToGetReward_HireManager();
        SetAd(hasVideo);
        // The button and the cool-down share one place, so exactly one of them is active after
        // this.
        m_btnAd.Node.Active = hasVideo;
        m_adCooltime.Active = !hasVideo;
        if (!hasVideo)
            m_txtAdCoolTimer.Value = adData.CalcRemainTimeToHireReset().FormatHHMMSS();
    }

    public void OnClickRefresh()
    {
        SoundSystem.PlaySound(FixedSound.MANAGER_HIRING_OPEN);
        OnRefresh?.Invoke();
        m_updateStep = CountingDown;
        // Set after OnRefresh, so that the new start time lands on the data that a listener may
        // have passed to UpdateView in the meantime.
        m_hireData.RefreshTicks = Sys.NowTicks;
        showRenewalButtons(true);
    }

    protected override void _onInitComponent()
    {
        _overrideOpenSound(FixedSound.MANAGER_HIRING_OPEN);
        _tryLink("Managers", out Node cardParent);
        for (int i = 0; i < InGameManagerSystem.HIRE_MAX; i++)
        {
            // The loop index becomes the card's place, which onClickHire uses to look up the
            // candidate in HireDataList. Cards and candidates therefore have to stay in the same
            // order.
            var card = UISubHireManagerInfo.Create(i);
            card.Node.SetParent(cardParent);
            card.OnClickHire = onClickHire;
            m_cards.Add(card);
        }

        _tryLink("TxtRefreshTimer", out m_txtRefreshTimer);
        _tryLinkButton("BtnAd", () => OnClickAd?.Invoke(), out m_btnAd);
        _tryLinkButton("BtnReduceRefreshTimeByCash", () => OnReduceRefreshTimeByCash?.Invoke(), out m_btnRefreshByCash);
        _tryLink("TxtRefresh", out m_txtRefreshPrice);
        _tryLink("TxtAdCoolTimer", out m_txtAdCoolTimer);
        _tryLink("BtnAdCooltime", out m_adCooltime);
    }

    private void onClickHire(int index)
    {
        ManagerData candidate = m_hireData.HireDataList[index];
        SystemLog.WriteFormat(
            "Hire : {0}, {1}, {2}", candidate.FullName, candidate.Cost.GetTextDisplay(), candidate.Department);
        OnTryHire?.Invoke(candidate, index);
        SoundSystem.PlaySound(FixedSound.MANAGER_HIRING_HIRE);
    }

    private void showReady()
    {
        m_txtRefreshTimer.Value = StringTable.GetText("MANAGER_UI_LIST_DUE");
        showRenewalButtons(false);
        // Has to come before OnClickRefresh, which sets the step back to CountingDown; the other
        // way round, the countdown would stay off.
        m_updateStep = Renewing;
        OnClickRefresh();
    }

    // The video's button shares its place with the video's cool-down.
    private void showRenewalButtons(bool isShown)
    {
        m_btnAd.Node.Active = isShown && !m_adCooltime.Active;
        m_btnRefreshByCash.Node.Active = isShown;
    }
}
