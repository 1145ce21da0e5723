namespace PellinoMagnar.Flow;

/// <summary>Pays a jackpot for one video. The stage's income multipliers come on top of the amount offered.</summary>
public sealed class TaskOfAdJackpot : VideoRewardTask
{
    private BigNumber m_rewardAmount;

    public static TaskOfAdJackpot Begin(BigNumber rewardAmount)
    {
        TaskOfAdJackpot task = UtilCode.CreateObjectAs<TaskOfAdJackpot>();
        task.m_rewardAmount = rewardAmount;
        task._requestVideo(TaskOfAppLovinMax.Jackpot_Man_Reward);
        return task;
    }

    protected override void _onReward()
    {
        _endTask();
        PlayData.StageIncome(m_rewardAmount);
        UIJackpot_Result.Open().UpdateView(PlayData.Stage.GetUsedCurrencyIcon(), m_rewardAmount);
    }
}
