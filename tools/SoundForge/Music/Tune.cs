namespace PellinoMagnar.SoundForge;

/// <summary>
/// A piece that loops. A step is half a beat, and <paramref name="Swing"/> delays the off-beats by a share of a step.
/// </summary>
internal sealed record Tune(int BeatsPerMinute, int BeatsPerBar, double Swing, double RoomRing, Section[] Form)
{
    private const float LOUDNESS = 0.22f;

    private int StepsPerBar => 2 * BeatsPerBar;
    private double StepSeconds => 30.0 / BeatsPerMinute;

    public Clip ToClip(string name) => new(name, render);

    private Track render()
    {
        var track = new Track(Form.Sum(section => section.Bars) * StepsPerBar * StepSeconds, isLoop: true);
        var hands = new Random(1);
        int firstStep = 0;
        foreach (Section section in Form)
        {
            foreach (Line line in section.Lines)
            {
                foreach (Note note in section.Spell(line, StepsPerBar))
                    play(track, line, note with { Start = firstStep + note.Start }, hands);
            }

            firstStep += section.Bars * StepsPerBar;
        }

        track.AddRoom(RoomRing, wetness: 0.3f);
        track.Level(LOUDNESS);
        return track;
    }

    // Like a person: leaning on the beat, and never twice with quite the same time and touch.
    private void play(Track track, Line line, Note note, Random hands)
    {
        double accent = note.Start % StepsPerBar == 0 ? 1 : note.Start % 2 == 0 ? 0.9 : 0.76;
        double touch = 0.88 + 0.12 * hands.NextDouble();
        double lateness = 0.006 + 0.012 * hands.NextDouble();
        double start = timeOf(note.Start);
        float[] sound = line.Instrument(Notation.ToHertz(note.Name), timeOf(note.Start + note.Steps) - start);
        track.Add(sound, start + lateness, line.Gain * accent * touch, line.Pan);
    }

    private double timeOf(int step) => (step + step % 2 * Swing) * StepSeconds;
}
