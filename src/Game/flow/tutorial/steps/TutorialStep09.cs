namespace PellinoMagnar.Flow;

/// <summary>
/// Gives a boost, once in a save, and shows where to use it. Closing the list ends the step, used or not.
/// </summary>
public sealed class TutorialStep09 : TutorialStep
{
    public const string BOOST2X_TUTORIAL = "999";

    private TaskOfBoostInven? m_taskBoostInven;

    public static TutorialStep09 Begin() => _beginTask<TutorialStep09>();

    protected override void _beginNext() => TutorialStep10.Begin();

    protected override void _run()
    {
        _setContentsVisibleStep(90);
        giveBoostOnce();

        _when(() => _topPopup is null, () => _attachArrow(_stage.StageUI_Bottom.GetBoostInvenButtonRect(), openBoosts));
    }

    private static void moveNearFront(Node item)
    {
        Node list = item.Parent!;
        Node first = list.Children[0];
        item.MoveToFirst();
        list.Find("UISubBoost2xShop")?.MoveToFirst();
        first.MoveToFirst();
    }

    private void openBoosts()
    {
        m_taskBoostInven = TaskOfBoostInven.BeginBoosterList();
        _stage.StageUI_Bottom.UpdateNewBoostSign(false);
        _when(() => !TryGet<TaskOfBoostInven>(out _), () => _complete(FBEvent.Tutorial_End_10));

        UISubBoostInvenItem? item = _topPopup?.Node.GetAllInChildren<UISubBoostInvenItem>()
            .Find(candidate => candidate.Node.Name == BOOST2X_TUTORIAL);
        if (item is null)
            return;

        moveNearFront(item.Node);
        _attachArrow(item.Node.Find("Button_RefreshByAd"), () => m_taskBoostInven.UseItem(BOOST2X_TUTORIAL));
    }

    /// <summary>
    /// The step may come round again after the boost was used and ran out, and the gift is not repeated. A player who
    /// holds one already has had it.
    /// </summary>
    private void giveBoostOnce()
    {
        if (_userPlayData.Tutorial.IsBoostGiven)
            return;

        if (_userPlayData.Inven.Boost.CountOf(BOOST2X_TUTORIAL) == 0)
            _userPlayData.Inven.Boost.Add(BOOST2X_TUTORIAL);
        _userPlayData.Tutorial.MarkBoostGiven();
    }
}
