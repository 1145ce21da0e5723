/*
 * Decodes every clip in the sound table and checks its level, its length and either the quiet ends
 * of an effect or the even loop of a tune. The one test walks the rows and sends each to the check
 * that suits its LoopSound flag. Measurements pass through expect, which gathers faults in
 * m_faults instead of throwing, so one run names every faulty clip. That list has to be asserted
 * after the loop, or the faults would go unnoticed.
 */
namespace PellinoMagnar.Tests;

public class ShippedClipTests
{
    private const int Millisecond = AudioMixer.SampleRate / 1000;

    private readonly List<string> m_faults = [];

    [Fact]
    public void Every_key_has_a_clean_clip_of_its_own_and_the_music_loops_without_a_seam()
    {
        using var tables = new TestTables();
        Dictionary<string, DTSoundInfoData> rows = tables.Data.Sound.SoundInfo;
        IEnumerable<string> effectKeys = typeof(FixedSound).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => (string)field.GetValue(null)!);

        foreach ((string key, DTSoundInfoData row) in rows)
        {
            AudioClip clip = ResourceSys.GetSound(GameData_Sound.GetClipPath(row))!;
            Vector2[] sound = Meter.Decode(clip);
            expect(key, "peak", Meter.PeakOf(sound), 0.1, 0.9);
            expect(key, "loudness", Meter.LoudnessOf(sound), -19, -12);
            if (row.LoopSound)
                checkTune(key, clip, sound);
            else
                checkEffect(key, clip, sound);
        }

        Assert.True(m_faults.Count == 0, string.Join('\n', m_faults));
        // Both sides are sorted, so a constant without a row fails, and so does an effect row
        // without a constant.
        Assert.Equal(effectKeys.Order(), rows.Keys.Where(key => !rows[key].LoopSound).Order());
        Assert.Distinct(rows.Values.Select(row => row.ResourcePath));
    }

    private void checkEffect(string key, AudioClip clip, Vector2[] sound)
    {
        expect(key, "length", clip.Length, 0.1, 3);
        expect(key, "first millisecond", Meter.PeakOf(sound[..Millisecond]), 0, 0.005);
        expect(key, "last 5 ms", Meter.PeakOf(sound[^(5 * Millisecond)..]), 0, 0.001);
    }

    private void checkTune(string key, AudioClip clip, Vector2[] sound)
    {
        expect(key, "length", clip.Length, 60, 180);
        expect(key, "frames lost in decoding", Math.Round(clip.Length * clip.SampleRate) - sound.Length, -1, 1);
        // A silent window measures minus infinity and fails.
        expect(key, "quietest moment", Meter.LevelsOf(sound).Min(), -40, 0);
        // The last 8 frames are placed before the first 8, which gives the 14 bends heard around
        // the wrap.
        expect(key, "bend at the seam", Meter.BendsOf([.. sound[^8..], .. sound[..8]]).Max(), 0, 0.005);
    }

    private void expect(string key, string what, double value, double least, double most)
    {
        // Negating the range test makes NaN a fault, since NaN fails both comparisons.
        if (!(value >= least && value <= most))
            m_faults.Add($"{key}: {what} is {value:G3}, not {least} to {most}");
    }
}
