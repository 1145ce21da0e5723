/*
 * Defines the game's short sounds as lines of notes for instruments and mixes them into tracks.
 * Each entry of All becomes a Clip through dry or ringing, which differ only in the room they add.
 * Nothing is rendered until a clip's Render is called; render then reads the notation, lays every
 * note on one track and finishes it with room, level and trim.
 */
using static PellinoMagnar.SoundForge.Instruments;

namespace PellinoMagnar.SoundForge;

/// <summary>
/// Every short sound. They keep to C, D, E, G and A, which suit both tunes and each other. Wood is for handling
/// things, bells are for gains, and the flute is the managers' voice; what opens rises and what closes falls.
/// </summary>
internal static class Effects
{
    // All are made equally loud; the game's sound table holds the balance between them.
    private const float LOUDNESS = 0.16f;
    /// <summary>
    /// The length the track is made with, before its tail is trimmed. The longest score,
    /// ui_worldmap_unlock_chapter, takes 14 steps of 0.12 = 1.68 seconds, and its room comes on top
    /// of that.
    /// </summary>
    private const double LONGEST_SECONDS = 5;

    // An encoder smears an attack a little ahead of itself, and needs silence to do that in.
    private const double LEAD_IN_SECONDS = 0.006;

    /// <summary>
    /// The number after the name is the length of a step in seconds, and a line's numbers are its
    /// gain and then its pan. The lines of a clip start together, so leading rests delay an
    /// instrument: in upgrade_open_elevator the bell enters at step 5, 0.2 seconds after the first
    /// knock. A clip with a single line must spell out new Line, since a lone new(...) would be
    /// taken for the params array itself.
    /// </summary>
    public static IEnumerable<Clip> All =>
    [
        dry("ui_common_open", 0.055, new(Marimba, "G4 C5"), new(Leaves, "C7 - -", 0.12)),
        dry("ui_common_close", 0.05, new(Wood, "C5 G4"), new(Marimba, ". G3", 0.25)),
        dry("ui_common_select", 0.04, new(Kalimba, "G5"), new(Wood, "G4", 0.5)),
        dry("ui_common_cancel", 0.085, new Line(Marimba, "E4 C4")),
        dry("ui_common_confirm", 0.07, new(Kalimba, "C5 E5+G5"), new(Wood, "C5", 0.4)),
        dry("ui_common_scroll", 0.035, new(Wood, "A4 . C5 . D5", 0.7), new(Leaves, "A6 - - - - - -", 0.5)),
        dry("ui_common_confirmpopup", 0.11, new(Kalimba, "D5 A5"), new(Marimba, "D4", 0.5)),
        dry("upgrade_open_floor", 0.06, new(Marimba, "E5 G5 A5"), new(Leaves, "E7 - - - -", 0.25)),
        dry("upgrade_open_elevator", 0.04, new(Wood, "G4 A4 C5 D5", 0.7), new(Bell, ". . . . . G5", 0.7)),
        dry("upgrade_open_depot", 0.08, new(Wood, "C4 C4"), new(Marimba, ". . G3+E4", 0.6)),
        dry("upgrade_complete", 0.045, new(Marimba, "E5 A5"), new(Drop, "A4", 0.4)),
        dry("tab_stage_unit_work_start", 0.05, new(Wood, "G4"), new(Drop, ". C5", 0.8)),
        dry("tab_stage_unit_reaction", 0.05, new Line(Drop, "E5")),
        dry("delayedfloor_work_start", 0.07,
            new(Wood, "A3 . . A3 . . D4"), new(Shaker, "A7 . . A7 . . C8", 0.5),
            new(Leaves, ". . . . . . G6 - - - - -", 0.25), new(Marimba, ". . . . . . D4+A4", 0.35)),
        dry("manager_info_open", 0.07, new(Lute, "A3 E4 A4"), new(Flute, ". . E5 -", 0.35)),
        dry("manager_hiring_open", 0.09, new(Flute, "G5 . E5 G5 -", 0.6), new(Wood, "C5 . C5", 0.6)),

        ringing("ui_common_reward", 0.075, new(Bell, "G5 C6 E6 G6", 0.7, 0.2), new(Marimba, "C4+G4 . . E5", 0.6, -0.2)),
        ringing("upgrade_complete_long", 0.05,
            new(Marimba, "C5 D5 E5 G5 A5", 0.8, -0.15), new(Bell, ". . . . . C6", 0.8, 0.2)),
        ringing("delayedfloor_finish", 0.075,
            new(Leaves, "G7 - - - - - - -", 0.3), new(Wood, "D4", 0.9),
            new(Harp, ". G3 D4 G4 A4 D5", 0.8, -0.3), new(Bell, ". . . . . . G5+D6", 0.6, 0.3)),
        ringing("floor_purchase", 0.07,
            new(Wood, "C4 D4 E4 G4", 0.6, -0.3), new(Marimba, "C3 . G3 . C4 E4 G4", 0.8),
            new(Leaves, ". . C7 - - - - - -", 0.2, 0.4), new(Kalimba, ". . . . . . . C5+E5+G5", 0.55, 0.15)),
        ringing("manager_skill_activate", 0.035,
            new(Harp, "A4 C5 D5 E5 G5 A5 C6 D6", 0.6, -0.25), new(Leaves, "A7 - - - - - - - -", 0.25),
            new(Bell, ". . . . . . . . A5+E6", 0.7, 0.25)),
        ringing("manager_hiring_hire", 0.09,
            new(Flute, "G4 C5 E5 G5 - - -", 0.6), new(Lute, "C4 . . C4+E4+G4 - -", 0.6, -0.3)),
        ringing("ui_worldmap_open", 0.085,
            new(Leaves, "G6 - - - - - -", 0.35, 0.3), new(Harp, "C3 G3 D4 E4 A4 D5", 1, -0.2)),
        ringing("ui_worldmap_unlock_chapter", 0.12,
            new(Harp, "A3 E4 A4 C5 G3 D4 G4 D5 C4+G4+E5 - - -", 0.7, -0.3),
            new(Flute, "E5 - - - G5 - - A5 C6 - - - - -", 0.45), new(Bass, ". . . . . . . . C3 - - - - -", 0.4),
            new(Bell, ". . . . . . . . C6 E6 G6", 0.4, 0.4)),
        ringing("cash_confirmpopup", 0.08, new(Bell, "E6 A6", 0.7, 0.2), new(Celesta, "A5", 0.5, -0.2)),
        ringing("jackpot_popup_show", 0.06,
            new(Drop, "C5 E5 G5", 0.9), new(Bell, ". . . A5 . A5 . E6", 0.6, 0.3),
            new(Celesta, ". . . . C6 . C6", 0.5, -0.3), new(Shaker, ". . . C8 C8 C8 C8", 0.3)),
        ringing("ad_reward_success", 0.085,
            new(Kalimba, "E5 G5 A5 . G5 C6", 0.8), new(Marimba, "C4 . E4 . G4 C4+E4", 0.55, -0.3),
            new(Bell, ". . . . . E6 G6 C7", 0.3, 0.4)),
    ];

    /// <summary>For what is heard all the time: close by, and soon over.</summary>
    private static Clip dry(string name, double stepSeconds, params Line[] lines) =>
        new(name, () => render(lines, stepSeconds, roomRing: 0.3, wetness: 0.12f));

    /// <summary>For an occasion.</summary>
    private static Clip ringing(string name, double stepSeconds, params Line[] lines) =>
        new(name, () => render(lines, stepSeconds, roomRing: 1.3, wetness: 0.28f));

    /// <summary>
    /// Makes a new track on each call. A bad note shows up only here: ToHertz throws a
    /// FormatException on anything but a letter from A to G and a digit from 0 to 8.
    /// </summary>
    private static Track render(Line[] lines, double stepSeconds, double roomRing, float wetness)
    {
        var track = new Track(LONGEST_SECONDS, isLoop: false);
        foreach (Line line in lines)
        {
            // Rests are gone from what Read returns, but they have already moved the starts of the
            // notes behind them. A line must not begin with a hold, as there is no note before it
            // to lengthen.
            foreach (Note note in Notation.Read(line.Notes))
            {
                // The notes of a chord share start, length, gain and pan. Each is added at the
                // line's full gain, so a chord of three is not turned down to match a single note.
                foreach (string pitch in note.Name.Split('+'))
                {
                    // The holds count towards the length: "C7 - -" at 0.055 seconds a step asks
                    // the instrument for 0.165 seconds.
                    float[] sound = line.Instrument(Notation.ToHertz(pitch), note.Steps * stepSeconds);
                    track.Add(sound, LEAD_IN_SECONDS + note.Start * stepSeconds, line.Gain, line.Pan);
                }
            }
        }

        // The order matters. The room adds sound, so the loudness is set after it, on what will be
        // heard; the tail is cut last, when the room's ring is part of it.
        track.AddRoom(roomRing, wetness);
        track.Level(LOUDNESS);
        track.TrimTail();
        return track;
    }
}
