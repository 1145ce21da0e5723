/*
 * Produces the scenery shots by looping over chapters and stages, so a further stage needs only a
 * higher constant. Each chapter gives two shots per stage and one crown, 2 × (4 × 2 + 1) = 18 in
 * all.
 */
namespace PellinoMagnar.Playtest;

/// <summary>Each stage's scenery from the ground and from halfway up, and the crown of each chapter's tree.</summary>
internal sealed class SceneryShots : IShotList
{
    private const int Chapters = 2;
    private const int StagesPerChapter = 4;

    public IEnumerable<Shot> Shots
    {
        get
        {
            for (int chapter = 1; chapter <= Chapters; chapter++)
            {
                for (int stage = 1; stage <= StagesPerChapter; stage++)
                {
                    yield return view(chapter, stage, "ground", floors: 2, game => game.Wait(20));
                    yield return view(chapter, stage, "heights", floors: 18, climbTo(18));
                }

                yield return view(chapter, 1, "crown", floors: 30, climbTo(29));
            }
        }
    }

    private static Action<Player> climbTo(int floor) =>
        game => game.Stage.StageView.ScrollToUp(floor, immediately: true);

    private static Shot view(int chapter, int stage, string place, int floors, Action<Player> arrange)
    {
        // Numbers are padded in the stage ID but not in the shot's name: chapter 1, stage 3 gives
        // Chapter01_stage03_level3 and scenery-1-3-ground. The ID's level3 makes the recipe raise
        // the stage's prestige before building it.
        var save = new SaveRecipe
        {
            StageID = $"Chapter{chapter:D2}_stage{stage:D2}_level3",
            Floors = floors,
            Level = 60,
            Managed = true,
        };
        return new Shot($"scenery-{chapter}-{stage}-{place}", save, game => arrange(game.EnterStage()));
    }
}
