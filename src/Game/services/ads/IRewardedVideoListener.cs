namespace PellinoMagnar.Services;

/// <summary>What the video service reports, always on the main thread. Reward and close come in either order.</summary>
public interface IRewardedVideoListener
{
    void Started();

    void Loaded(string adUnitId, VideoInfo info);

    void LoadFailed(string adUnitId, VideoError failure);

    void Displayed(string adUnitId, VideoInfo info);

    void DisplayFailed(string adUnitId, VideoError failure, VideoInfo info);

    void Clicked(string adUnitId, VideoInfo info);

    void Hidden(string adUnitId, VideoInfo info);

    void RewardReceived(string adUnitId, VideoReward reward, VideoInfo info);

    void RevenuePaid(string adUnitId, VideoInfo info);
}

public sealed record VideoInfo(string Network);

public sealed record VideoError(string Message);

public sealed record VideoReward(string Label, int Amount);
