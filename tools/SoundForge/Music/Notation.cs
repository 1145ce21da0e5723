namespace PellinoMagnar.SoundForge;

/// <summary>Something played: it starts at step <paramref name="Start"/> and is held for some steps.</summary>
internal readonly record struct Note(string Name, int Start, int Steps);

/// <summary>
/// Reads lines such as <c>E5 - G5 . | C4+E4 - - -</c>. Every word is one step: <c>-</c> holds the note before,
/// <c>.</c> rests, and <c>+</c> joins notes that sound together. Bar lines take no time.
/// </summary>
internal static class Notation
{
    public static List<Note> Read(string line)
    {
        List<Note> notes = [];
        foreach ((int step, string word) in wordsOf(line).Index())
        {
            if (word == "-")
                notes[^1] = notes[^1] with { Steps = notes[^1].Steps + 1 };
            else
                notes.Add(new Note(word, step, 1));
        }

        notes.RemoveAll(note => note.Name == ".");
        return notes;
    }

    public static int CountSteps(string line) => wordsOf(line).Length;

    /// <summary>There are no sharps or flats, so no sound of the game can be out of key with another.</summary>
    public static double ToHertz(string pitch)
    {
        if (pitch is not [>= 'A' and <= 'G', >= '0' and <= '8'])
            throw new FormatException($"{pitch} is not a note.");

        int semitonesOverC0 = "C D EF G A B".IndexOf(pitch[0]) + 12 * (pitch[1] - '0');
        return 440 * Math.Pow(2, (semitonesOverC0 - 57) / 12.0);
    }

    private static string[] wordsOf(string line) =>
        line.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
}
