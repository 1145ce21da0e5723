namespace PellinoMagnar.Playtest;

internal sealed class AdShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("video", Saves.Early, game => askForVideo(game).Wait(1)),
        new("video-watched", Saves.Early, game => askForVideo(game).WaitFor("BtnCollect")),
    ];

    private static Player askForVideo(Player game)
    {
        TaskOfAd.Begin(game.EnterStage().PlayData, TaskOfAppLovinMax.AD_Boost, ableToGetReward: true, null);
        return game;
    }
}
