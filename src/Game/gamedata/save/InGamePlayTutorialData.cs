namespace PellinoMagnar.Save;

/// <summary>
/// What the tutorial has handed out. It is noted in the bundle beside the items, since the tutorial's own file is
/// rebuilt at every start and belongs to no save and no cloud copy. A save without the entry has had nothing yet.
/// </summary>
public sealed class InGamePlayTutorialData : PlayDataTemplate<PlayTutorialData>
{
    private InGamePlayTutorialData()
    {
    }

    public bool IsEmpty => !m_data.BoostGiven && !m_data.Released;

    public bool IsBoostGiven => m_data.BoostGiven;

    public bool IsReleased => m_data.Released;

    public static InGamePlayTutorialData LoadFile(InGamePlayDataFile dataConverter)
    {
        var tutorial = new InGamePlayTutorialData();
        tutorial.TryLoadFromConverter(dataConverter);
        return tutorial;
    }

    public override string GetFileName() => SaveEntry.Tutorial;

    public void MarkBoostGiven() => m_data.BoostGiven = true;

    public void MarkReleased() => m_data.Released = true;
}

public struct PlayTutorialData
{
    /// <summary>The tutorial's boost has been given, once and for all.</summary>
    public bool BoostGiven;

    /// <summary>
    /// The tutorial has handed over every control. Nothing else in the save shows that while the tree has one floor
    /// and its managers may be moved away.
    /// </summary>
    public bool Released;
}
