namespace PellinoMagnar.Save;

/// <summary>Base of the objects that wrap one saved record and give it its rules.</summary>
public abstract class PlayDataTemplate<T> : IPlayData
    where T : struct
{
    protected T m_data = RecordJson.Zero<T>();

    public abstract string GetFileName();

    public virtual string Export() => UserLocalFile<T>.Export(ref m_data);

    /// <summary>The bundle is what counts, so a loose copy that cannot be written is only logged.</summary>
    public virtual void Save()
    {
        _preSave();
        UserLocalFile<T>.TrySave(GetFileName(), ref m_data);
    }

    /// <summary>Leaves the record as it is when the bundle has no entry of its name.</summary>
    public bool TryLoadFromConverter(InGamePlayDataFile dataConverter)
    {
        if (!dataConverter.TryGetBase64Contents(GetFileName(), out var contents))
            return false;

        Import(contents);
        return true;
    }

    public void Import(string base64Contents)
    {
        m_data = UserLocalFile<T>.ImportFromBase64(base64Contents);
        _repair();
    }

    protected bool tryLoadLooseFile() => UserLocalFile<T>.TryLoad(GetFileName(), ref m_data);

    /// <summary>
    /// Brings an imported record within what play can produce. A save may be edited, or older than the tables, and
    /// mending one value loses less than refusing the whole file.
    /// </summary>
    protected virtual void _repair()
    {
    }

    /// <summary>Runs before the loose file is written.</summary>
    protected virtual void _preSave()
    {
    }

    /// <summary>For a wrapper's own loader to call when its record was missing.</summary>
    protected virtual void _onLoadDefault()
    {
    }

    /// <summary>For a wrapper's own loader to call once its record is in place.</summary>
    protected virtual void _postLoad()
    {
    }
}
