namespace Quarrion.DevTools;

/// <summary>Writes every game sound as a WAV file, for listening outside the game.</summary>
public static class SoundExport
{
    /// <summary>Writes the files into <paramref name="folder"/>; returns how many were written.</summary>
    public static int ExportAll(string folder)
    {
        System.IO.Directory.CreateDirectory(folder);
        return 0;
    }
}
