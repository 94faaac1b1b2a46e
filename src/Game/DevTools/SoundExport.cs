using System.IO;
using Quarrion.Content.Sounds;

namespace Quarrion.DevTools;

/// <summary>Writes every game sound as a WAV file, for listening outside the game.</summary>
public static class SoundExport
{
    /// <summary>Writes the files into <paramref name="folder"/>; returns how many were written.</summary>
    public static int ExportAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var written = 0;
        foreach (var entry in SoundTable.entries)
        {
            // Numbered like the sounds, so a folder listing reads in the game's order.
            var path = Path.Combine(folder, $"{(int)entry.type:00}_{entry.name}.wav");
            WriteWav(path, SoundLibrary.makeSamples(entry), Synth.SAMPLE_RATE);
            written++;
        }
        return written;
    }

    /// <summary>16-bit mono PCM; samples beyond -1..1 are held at full scale.</summary>
    public static void WriteWav(string path, float[] samples, int sampleRate)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        using var w = new BinaryWriter(stream);
        var dataBytes = samples.Length * 2;
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(sampleRate);
        w.Write(sampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in samples) w.Write((short)MathF.Round(Math.Clamp(s, -1f, 1f) * 32767f));
    }
}
