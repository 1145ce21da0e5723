namespace PellinoMagnar.SoundForge;

/// <summary>
/// A stretch of a tune. <paramref name="Harmony"/> names a chord for each bar. A line shorter than the section is
/// repeated, and a digit in it stands for a note of the bar's chord, from 0 for the bass upwards.
/// </summary>
internal sealed record Section(string Harmony, params Line[] Lines)
{
    // Bass, a second bass note, and four notes voiced so that they move little from chord to chord.
    private static readonly Dictionary<string, string> s_voicings = new()
    {
        ["C"] = "C3 G2 G3 C4 E4 G4",
        ["C/E"] = "E2 G2 G3 C4 E4 G4",
        ["Dm7"] = "D3 A2 A3 C4 F4 A4",
        ["Em7"] = "E2 B2 G3 B3 D4 G4",
        ["F"] = "F2 C3 A3 C4 F4 A4",
        ["Fmaj7"] = "F2 C3 A3 C4 E4 A4",
        ["G"] = "G2 D3 G3 B3 D4 G4",
        ["G/B"] = "B2 G2 G3 B3 D4 G4",
        ["Am"] = "A2 E2 A3 C4 E4 A4",
        ["Am7"] = "A2 E2 A3 C4 E4 G4",
    };

    private readonly string[] m_chords = Harmony.Split(' ');

    public int Bars => m_chords.Length;

    /// <summary>The line's notes over the whole section, one for each pitch.</summary>
    public IEnumerable<Note> Spell(Line line, int stepsPerBar)
    {
        int length = Notation.CountSteps(line.Notes);
        if (length % stepsPerBar != 0 || Bars * stepsPerBar % length != 0)
            throw new FormatException($"This line does not fill its {Bars} bars: {line.Notes}");

        return
            from repeat in Enumerable.Range(0, Bars * stepsPerBar / length)
            from note in Notation.Read(line.Notes)
            let start = repeat * length + note.Start
            let chord = s_voicings[m_chords[start / stepsPerBar]].Split(' ')
            from name in note.Name.Split('+')
            select new Note(int.TryParse(name, out int degree) ? chord[degree] : name, start, note.Steps);
    }
}
