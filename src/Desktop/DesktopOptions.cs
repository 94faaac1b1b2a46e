using System;
using System.Globalization;
using Engine.RaylibBackend;

namespace Quarrion.Desktop;

/// <summary>The command line of the desktop game.</summary>
public sealed class DesktopOptions
{
    public int scene;
    public int? frames;
    public string? screenshot;
    public string? dataDir;
    public int? seed;
    public int? bench;
    public int width = 800;
    public int height = 480;
    public bool help;
    public bool showcase;
    public int? showcaseMeshes;
    public string[] showcaseOnly = [];
    public Multisampling multisampling = Multisampling.Auto;
    public bool fixedStep;
    public string? exportSounds;

    public const string Usage = """
        Quarrion - armoured vehicle against zombies.

        Usage: Quarrion [options]
          --scene N          start in scene N (0 menu, 1 garage, 2 loading, 3 driving, 4-7 shooting); default 0
          --frames F         quit after F frames
          --screenshot PATH  save the last frame as PNG (with --frames)
          --data-dir DIR     keep saves, preferences and logs in DIR
          --seed N           seed the random generator
          --bench F          run F frames and print frame-time figures
          --showcase         open the engine showcase instead of the game
          --showcase-meshes N  spinning meshes in the showcase's field (default 240)
          --showcase-only A,B  build only these showcase sections (World, Field, Transparency, Line, Particles,
                             Physics, Gui, Sounds)
          --export-sounds DIR  write every game sound as a WAV file into DIR and quit
          --no-msaa          draw without multisampled edges
          --msaa             multisample edges even on a software renderer (off there by default: too slow)
          --fixed-step       advance every frame by 1/60 s of game time whatever the clock says, so two
                             screenshots of the same frame match
          --size WxH         window size in pixels; default 800x480
          --help             show this text
        """;

    /// <summary>Parses the arguments; on a bad one, returns null and says why in <paramref name="error"/>.</summary>
    public static DesktopOptions? Parse(string[] args, out string? error)
    {
        var o = new DesktopOptions();
        error = null;
        for (var i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            string Next()
            {
                if (i + 1 >= args.Length) throw new FormatException($"{arg} needs a value");
                return args[++i];
            }
            int NextInt()
            {
                var v = Next();
                if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < 0)
                    throw new FormatException($"{arg} takes a whole number 0 or above, not '{v}'");
                return n;
            }
            try
            {
                switch (arg)
                {
                    case "--scene": o.scene = NextInt(); break;
                    case "--frames": o.frames = NextInt(); break;
                    case "--screenshot": o.screenshot = Next(); break;
                    case "--data-dir": o.dataDir = Next(); break;
                    case "--seed": o.seed = NextInt(); break;
                    case "--bench": o.bench = NextInt(); break;
                    case "--size":
                        var parts = Next().Split('x', 'X');
                        if (parts.Length != 2 || !int.TryParse(parts[0], out o.width) || !int.TryParse(parts[1], out o.height) || o.width < 64 || o.height < 64)
                            throw new FormatException("--size takes WIDTHxHEIGHT, each at least 64");
                        break;
                    case "--showcase": o.showcase = true; break;
                    case "--no-msaa": o.multisampling = Multisampling.Off; break;
                    case "--msaa": o.multisampling = Multisampling.On; break;
                    case "--fixed-step": o.fixedStep = true; break;
                    case "--showcase-meshes": o.showcaseMeshes = NextInt(); o.showcase = true; break;
                    case "--showcase-only": o.showcaseOnly = Next().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries); o.showcase = true; break;
                    case "--export-sounds": o.exportSounds = Next(); break;
                    case "--help" or "-h": o.help = true; break;
                    default: throw new FormatException($"unknown option '{arg}'");
                }
            }
            catch (FormatException e)
            {
                error = e.Message;
                return null;
            }
        }
        return o;
    }
}
