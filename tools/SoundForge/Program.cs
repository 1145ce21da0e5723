/*
 * Renders all clips, or just those named after the folder, one by one into Ogg files there.
 */
using System.ComponentModel;
using PellinoMagnar.SoundForge;

if (args is not [string folder, .. string[] only] || folder.StartsWith('-'))
{
    Console.Error.WriteLine("Usage: SoundForge FOLDER [CLIP...]");
    return 2;
}

Clip[] clips = [.. Effects.All, Orchard.Tune.ToClip("bgm_orchard"), Grove.Tune.ToClip("bgm_grove")];
// Checked before any rendering, so a mistyped name leaves no files behind. Case matters.
if (only.Except(clips.Select(clip => clip.Name)).FirstOrDefault() is { } unknown)
{
    Console.Error.WriteLine($"There is no clip named {unknown}.");
    return 2;
}

// Process.Start throws Win32Exception when oggenc cannot be found. Clips finished before an error
// stay on disk.
try
{
    Directory.CreateDirectory(folder);
    foreach (Clip clip in clips.Where(clip => only.Length == 0 || only.Contains(clip.Name)))
    {
        Track track = clip.Render();
        OggEncoder.Write(track, Path.Combine(folder, clip.Name + ".ogg"));
        Console.WriteLine($"{clip.Name}: {track.Seconds:F2} s, peak {track.Peak:F2}");
    }

    return 0;
}
catch (Exception error) when (error is IOException or Win32Exception or FormatException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
