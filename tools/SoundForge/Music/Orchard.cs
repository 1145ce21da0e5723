/*
 * Holds a looping tune as data: chords, melodies and accompaniment patterns, which Tune binds into
 * five sections. Section.Spell takes one chord per bar, repeats a line until the section is full
 * and turns its digits into notes of the current chord. The patterns can therefore be shared
 * between sections, while the melodies name their own pitches.
 */
using static PellinoMagnar.SoundForge.Instruments;

namespace PellinoMagnar.SoundForge;

/// <summary>The sunny orchard: a stroll in C major. Question, answer, bridge, answer again, and a breather.</summary>
internal static class Orchard
{
    /// <summary>
    /// Eight names make eight bars of 8 steps, 64 in all. Each must be a key of Section's voicings,
    /// with one space between, as a second space would yield an empty name.
    /// </summary>
    private const string QUESTION_CHORDS = "C Am7 Fmaj7 G C/E F Dm7 G";
    private const string QUESTION = """
        E5 -  G5 A5 G5 -  E5 -  | C5 -  D5 E5 A4 -  -  .  | A4 -  C5 D5 E5 -  C5 A4 | D5 -  -  -  -  -  .  G4 |
        E5 -  G5 A5 G5 -  C6 -  | A5 -  G5 F5 C5 -  -  .  | D5 -  E5 F5 A5 -  F5 E5 | D5 -  -  -  -  -  .  .  |
        """;

    private const string ANSWER_CHORDS = "C Am7 Fmaj7 G Am7 Dm7 G C";
    private const string ANSWER = """
        E5 -  G5 A5 G5 -  E5 -  | C5 -  D5 E5 A4 -  -  .  | A4 -  C5 D5 E5 -  C5 E5 | G5 -  -  -  -  -  .  G5 |
        A5 -  C6 A5 G5 -  E5 -  | F5 -  A5 F5 D5 -  -  E5 | D5 -  B4 G4 B4 -  D5 -  | C5 -  -  -  -  -  .  .  |
        """;

    private const string UNDER_THE_ANSWER = """
        G4 -  -  -  -  -  -  -  | E4 -  -  -  -  -  G4 -  | F4 -  -  -  A4 -  -  -  | B4 -  -  -  D5 -  B4 -  |
        C5 -  -  -  -  -  -  -  | A4 -  -  -  F4 -  -  -  | G4 -  -  -  -  -  F4 -  | E4 -  -  -  -  -  .  .  |
        """;

    private const string BRIDGE_CHORDS = "F G Em7 Am7 Dm7 Em7 F G";
    private const string BRIDGE = """
        A5 -  -  -  -  G5 A5 C6 | B5 -  -  -  G5 -  D5 .  | G5 -  -  -  -  E5 G5 B5 | A5 -  -  -  E5 -  C5 .  |
        F5 -  -  E5 D5 -  A4 .  | G5 -  -  F5 E5 -  B4 .  | A5 -  -  G5 F5 -  A5 -  | G5 -  -  -  -  -  .  .  |
        """;

    private const string BREATHER_CHORDS = "Fmaj7 C/E Dm7 G";
    private const string BREATHER = """
        .  .  A5 C6 E6 -  -  -  | .  .  G5 C6 E6 -  -  -  | .  .  F5 A5 D6 -  -  -  | B5 -  -  -  G5 -  D5 -  |
        """;

    private static readonly Line s_bass = new(Bass, "0 - - . 1 - - .", 0.42);
    /// <summary>
    /// Two bars long, so Spell throws if a section has an odd number of bars. Over Am7, 0 is A2 and
    /// 1 is E2.
    /// </summary>
    private static readonly Line s_walkingBass = new(Bass, "0 - - 0 1 - - . | 0 - - . 1 - 0 -", 0.42);
    /// <summary>
    /// Each pitch joined by + becomes a note of its own at the full gain: over C, 2+3+4 gives G3,
    /// C4 and E4.
    /// </summary>
    private static readonly Line s_strum = new(Lute, ". . 2+3+4 - . . 2+3+4 5", 0.2, Pan: -0.4);
    private static readonly Line s_picking = new(Harp, "2 3 4 5 3 4 5 4", 0.3, Pan: -0.4);
    private static readonly Line s_pad = new(Pad, "2+3+4 - - - - - - -", 0.1, Pan: 0.25);
    private static readonly Line s_shaker = new(Shaker, ". C8 D8 C8 . C8 D8 C8", 0.09, Pan: 0.55);
    private static readonly Line s_block = new(Wood, ". . . . . . G5 . | . . . . . . G5 C5", 0.1, Pan: -0.6);

    /// <summary>
    /// A step lasts 30 / 96 = 0.3125 s, and Swing delays odd steps by 0.16 of that, 0.05 s. The 36
    /// bars loop after 90 s.
    /// </summary>
    public static Tune Tune => new(BeatsPerMinute: 96, BeatsPerBar: 4, Swing: 0.16, RoomRing: 1.6,
    [
        new(QUESTION_CHORDS, new(Marimba, QUESTION, 0.9, Pan: 0.15), s_strum, s_pad, s_bass),
        new(ANSWER_CHORDS, new(Flute, ANSWER, 0.4, Pan: 0.1), s_strum, s_walkingBass, s_shaker),
        new(BRIDGE_CHORDS, new(Flute, BRIDGE, 0.38, Pan: 0.1), s_picking, s_pad, s_bass),
        new(ANSWER_CHORDS, new(Kalimba, ANSWER, 0.75, Pan: 0.2), new(Flute, UNDER_THE_ANSWER, 0.2, Pan: -0.15),
            s_strum, s_walkingBass, s_shaker, s_block),
        new(BREATHER_CHORDS, new(Celesta, BREATHER, 0.36, Pan: 0.3), s_picking, s_pad, s_bass),
    ]);
}
