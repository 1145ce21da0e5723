namespace PellinoMagnar.Save;

/// <summary>A saved record that can name its entry in the save bundle and export itself.</summary>
public interface IPlayData
{
    string GetFileName();

    string Export();

    /// <summary>Writes the record alone, as a loose file beside the bundle.</summary>
    void Save();
}
