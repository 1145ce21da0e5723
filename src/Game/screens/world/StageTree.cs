namespace PellinoMagnar.Screens;

/// <summary>Drives the template "WorldMap/StageTree", the small picture of a stage in lists and comparisons.</summary>
internal static class StageTree
{
    public static void ShowTreeOf(this Animator tree, WorldStageDataPresenter stage)
    {
        tree.SetInteger("chapter", stage.ChapterNumber);
        tree.SetInteger("stage", stage.StageNumber);
        tree.SetBool("default", stage.State == PlayWorldStageState.NULL);
        tree.SetBool("unlock", stage.State is PlayWorldStageState.OPEN or PlayWorldStageState.CURRENT);
        if (stage.PrestigeLevel > 0)
            tree.SetInteger("prestige", stage.PrestigeLevel);
    }
}
