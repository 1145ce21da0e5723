namespace PellinoMagnar.Flow;

/// <summary>How the collect and prestige screens leaf through the chapters.</summary>
internal static class ChapterPaging
{
    public static bool HasChapterToPageTo(this InGamePlayWorldData world) =>
        world.GetOpenChapterDataKeyList().Count > 1;

    /// <summary>The open chapter that many steps on, wrapping at both ends; null from a closed one.</summary>
    public static string? StepOpenChapter(this InGamePlayWorldData world, string dkChapter, int dir)
    {
        List<string> chapters = world.GetOpenChapterDataKeyList();
        int index = chapters.IndexOf(dkChapter);
        return index < 0 ? null : chapters[(index + dir + chapters.Count) % chapters.Count];
    }
}
