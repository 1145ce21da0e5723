/*
 * Writes out one looping tune's score as text: melodies in Notation, chord names for each section
 * and short accompaniment patterns. Tune joins them into five sections, each a chord list followed
 * by the lines that play over it. The patterns are shared between sections, so changing one is
 * heard in several places.
 */
using static PellinoMagnar.SoundForge.Instruments;

namespace PellinoMagnar.SoundForge;

/// <summary>The moonlit grove: a slow waltz in A minor, whose bridge looks over to the orchard's C major.</summary>
internal static class Grove
{
    /// <summary>
    /// One chord for each bar of the melody, eight against eight; a change to one needs the same
    /// change to the other.
    /// </summary>
    private const string QUESTION_CHORDS = "Am Fmaj7 C G Dm7 Am7 Fmaj7 Em7";
    /// <summary>
    /// Six words make a bar of three beats, so a step is half a beat. Bar lines are skipped in
    /// reading: a word too few or too many shifts all that follows. The rest that closes bars 4 and
    /// 8 ends the held note a step early.
    /// </summary>
    private const string QUESTION = """
        E5 -  -  -  A5 B5 | C6 -  -  -  A5 -  | G5 -  -  E5 G5 -  | D5 -  -  -  -  .  |
        F5 -  -  -  A5 G5 | E5 -  -  -  C5 -  | A4 -  C5 -  E5 -  | B4 -  -  -  -  .  |
        """;

    private const string ANSWER_CHORDS = "Am Fmaj7 C G Dm7 Fmaj7 Em7 Am";
    /// <summary>
    /// Repeats the first three bars of the question, then turns away and closes on A over Am, where
    /// the question stops on B over Em7.
    /// </summary>
    private const string ANSWER = """
        E5 -  -  -  A5 B5 | C6 -  -  -  A5 -  | G5 -  -  E5 G5 -  | B5 -  -  -  -  .  |
        A5 -  -  -  F5 D5 | E5 -  -  -  C5 -  | B4 -  -  D5 B4 G4 | A4 -  -  -  -  .  |
        """;

    /// <summary>
    /// Sounds together with ANSWER and so has to keep its 48 steps. It stays at or below that
    /// melody throughout.
    /// </summary>
    private const string UNDER_THE_ANSWER = """
        C5 -  -  -  -  -  | A4 -  -  -  C5 -  | E5 -  -  -  -  -  | D5 -  -  -  B4 .  |
        F4 -  -  -  A4 -  | C5 -  -  -  A4 -  | G4 -  -  -  -  -  | E4 -  -  -  -  .  |
        """;

    private const string BRIDGE_CHORDS = "C G/B Dm7 Am F C/E Dm7 Em7";
    private const string BRIDGE = """
        G4 -  C5 -  E5 -  | G5 -  -  -  D5 -  | F5 -  -  E5 D5 -  | E5 -  -  -  -  .  |
        A4 -  C5 -  F5 -  | G5 -  -  A5 G5 -  | F5 -  E5 -  D5 -  | E5 -  -  -  -  .  |
        """;

    private const string BREATHER_CHORDS = "Fmaj7 Am7 Dm7 Em7";
    private const string BREATHER = ". . E6 - A5 - | . . C6 - G5 - | . . A5 - D6 - | B5 - - - G5 -";

    /// <summary>
    /// The numbers in these patterns stand where pitches would; ToHertz refuses them as they are,
    /// so they need a section's chords to become notes.
    /// </summary>
    private static readonly Line s_bass = new(Bass, "0 - - - - -", 0.42);
    private static readonly Line s_ripple = new(Harp, "2 3 4 5 4 3", 0.27, Pan: -0.4);
    private static readonly Line s_sway = new(Marimba, ". . 3+4 . 3+5 .", 0.22, Pan: -0.35);
    private static readonly Line s_pad = new(Pad, "2+3+4 - - - - -", 0.13, Pan: 0.3);
    private static readonly Line s_fireflies =
        new(Bell, ". . . . . . | . . . . . . | . . . . . . | . . . E6 A6 D6", 0.13, Pan: 0.6);

    /// <summary>
    /// Four sections of eight bars and one of four make 36 bars, or 108 beats: 90 seconds at 72
    /// beats a minute.
    /// </summary>
    public static Tune Tune => new(BeatsPerMinute: 72, BeatsPerBar: 3, Swing: 0, RoomRing: 2.8,
    [
        new(QUESTION_CHORDS, new(Celesta, QUESTION, 0.6, Pan: 0.15), s_ripple, s_pad, s_bass),
        new(ANSWER_CHORDS, new(Celesta, ANSWER, 0.6, Pan: 0.15), s_ripple, s_pad, s_bass, s_fireflies),
        new(BRIDGE_CHORDS, new(Flute, BRIDGE, 0.3, Pan: 0.1), s_sway, s_pad, s_bass, s_fireflies),
        new(ANSWER_CHORDS, new(Celesta, ANSWER, 0.58, Pan: 0.2), new(Flute, UNDER_THE_ANSWER, 0.16, Pan: -0.15),
            s_ripple, s_pad, s_bass),
        new(BREATHER_CHORDS, new(Bell, BREATHER, 0.34, Pan: 0.4), s_sway, s_pad, s_bass),
    ]);
}
