/*
 * Turns the argument strings into a filled DesktopOptions or an error text, never both. Parse
 * answers an empty command line with the defaults; otherwise it runs a shared command whose custom
 * parsers convert values and whose validators check paths, repeats and contradictions. Problems
 * are gathered as parse errors, and values are read only when there are none. HelpText runs the
 * same command, so the help lists the same options that Parse accepts.
 */
using System;
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.IO;
using System.Linq;
using Engine.RaylibBackend;

namespace Quarrion.Desktop;

/// <summary>
/// The command line of the desktop game. Everything that can be told from the text alone is checked here, before
/// a window opens: a bad value, an option given twice or two that contradict each other end the program with a
/// message and exit code 2.
/// </summary>
public sealed class DesktopOptions
{
    /// <summary>The smallest window side the layout is laid out for.</summary>
    public const int MinWindowSide = 64;

    /// <summary>
    /// The largest window side asked of the window system at all: the biggest framebuffer the drivers we meet
    /// allocate, and well inside the window system's own limit. Whether this screen and driver hold the size is
    /// checked once the window is open (<see cref="WindowFit"/>).
    /// </summary>
    public const int MaxWindowSide = 16384;

    /// <summary>Lit meshes the showcase's field takes at most: five times what the benchmarks draw.</summary>
    public const int MaxShowcaseMeshes = 10_000;

    public int scene;
    /// <summary>
    /// Null means the option was not given, which keeps it apart from an explicit 0; the other
    /// nullable fields work the same way.
    /// </summary>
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
    /// <summary>
    /// Empty means not given: ParseSections refuses a list that names nothing.
    /// </summary>
    public string[] showcaseOnly = [];
    public Multisampling multisampling = Multisampling.Auto;
    public bool fixedStep;
    public string? exportSounds;

    /// <summary>
    /// The limit is inclusive, so the highest scene accepted is SceneCount - 1. The scene numbers
    /// in the description are plain text and must be kept in step by hand.
    /// </summary>
    private static readonly Option<int?> s_scene = WholeNumber("--scene", "N", $"start in scene N (0 menu, 1 garage, 2 loading, 3 driving, 4-7 shooting); default 0", GameBootstrap.SceneCount - 1);
    private static readonly Option<int?> s_frames = WholeNumber("--frames", "F", "quit after F frames");
    private static readonly Option<string?> s_screenshot = new("--screenshot") { HelpName = "PATH", Description = "save the last frame as PNG (with --frames)" };
    private static readonly Option<string?> s_dataDir = new("--data-dir") { HelpName = "DIR", Description = "keep saves, preferences and logs in DIR" };
    private static readonly Option<int?> s_seed = WholeNumber("--seed", "N", "seed the random generator");
    private static readonly Option<int?> s_bench = WholeNumber("--bench", "F", "run F frames and print frame-time figures");
    /// <summary>
    /// The tuple is nullable so that a missing --size leaves the width and height field defaults
    /// alone.
    /// </summary>
    private static readonly Option<(int width, int height)?> s_size = new("--size") { HelpName = "WxH", Description = "window size in pixels; default 800x480", CustomParser = ParseSize };
    private static readonly Option<bool> s_showcase = new("--showcase") { Description = "open the engine showcase instead of the game" };
    private static readonly Option<int?> s_showcaseMeshes = WholeNumber("--showcase-meshes", "N", "lit meshes in the showcase's field (default 240; implies --showcase)", MaxShowcaseMeshes);
    /// <summary>
    /// The names come from Showcase.sections, but "the last three" depends on the order of that
    /// table.
    /// </summary>
    private static readonly Option<string[]?> s_showcaseOnly = new("--showcase-only") { HelpName = "A,B", Description = "build only these showcase sections (" + string.Join(", ", SectionNames()) + "; the last three only when named)", CustomParser = ParseSections };
    private static readonly Option<bool> s_msaa = new("--msaa") { Description = "multisample edges even on a software renderer (off there by default: too slow)" };
    private static readonly Option<bool> s_noMsaa = new("--no-msaa") { Description = "draw without multisampled edges" };
    private static readonly Option<bool> s_fixedStep = new("--fixed-step") { Description = "advance every frame by 1/60 s of game time, so two screenshots of the same frame match" };
    private static readonly Option<string?> s_exportSounds = new("--export-sounds") { HelpName = "DIR", Description = "write every game sound as a WAV file into DIR and quit" };

    /// <summary>
    /// Adds validators to the static option objects, so it must run only once: a second call would
    /// attach each of them again.
    /// </summary>
    private static RootCommand BuildCommand()
    {
        var root = new RootCommand("Quarrion - armoured vehicle against zombies.")
        {
            s_scene, s_frames, s_screenshot, s_dataDir, s_seed, s_bench, s_size, s_showcase, s_showcaseMeshes,
            s_showcaseOnly, s_msaa, s_noMsaa, s_fixedStep, s_exportSounds,
        };
        // The game has one version; a version option would only print the library's number.
        foreach (var version in root.Options.OfType<VersionOption>().ToList()) root.Options.Remove(version);
        s_screenshot.Validators.Add(r => CheckScreenshot(r));
        s_dataDir.Validators.Add(r => CheckNotBlank(r, "--data-dir needs a folder, not an empty name"));
        s_exportSounds.Validators.Add(r => CheckExportFolder(r));
        // Sits on the root command because it has to look at several options together, which a
        // validator on one option does not.
        root.Validators.Add(CheckRepeats);
        return root;
    }

    /// <summary>
    /// Built by the first Parse that has arguments or by HelpText, whichever comes first, and then
    /// reused.
    /// </summary>
    private static readonly Lazy<RootCommand> s_command = new(BuildCommand);

    /// <summary>Parses the arguments; on a bad one, returns null and says why in <paramref name="error"/> (one line a problem).</summary>
    public static DesktopOptions? Parse(string[] args, out string? error)
    {
        error = null;
        // A plain start has nothing to parse; building the parser would add its start-up cost to every launch.
        if (args.Length == 0) return new DesktopOptions();
        var result = s_command.Value.Parse(args);
        if (result.Errors.Count > 0)
        {
            // The same message can be reported more than once; Distinct keeps it to one line.
            error = string.Join(Environment.NewLine, result.Errors.Select(e => e.Message).Distinct());
            return null;
        }
        var o = new DesktopOptions
        {
            help = result.Action is System.CommandLine.Help.HelpAction,
            scene = result.GetValue(s_scene) ?? 0,
            frames = result.GetValue(s_frames),
            screenshot = result.GetValue(s_screenshot),
            dataDir = result.GetValue(s_dataDir),
            seed = result.GetValue(s_seed),
            bench = result.GetValue(s_bench),
            showcaseMeshes = result.GetValue(s_showcaseMeshes),
            showcaseOnly = result.GetValue(s_showcaseOnly) ?? [],
            fixedStep = result.GetValue(s_fixedStep),
            exportSounds = result.GetValue(s_exportSounds),
        };
        if (result.GetValue(s_size) is { } size) (o.width, o.height) = size;
        // Giving either showcase detail switches the showcase on. The test is for null, so
        // "--showcase-meshes 0" also opens it, with an empty field.
        o.showcase = result.GetValue(s_showcase) || o.showcaseMeshes is not null || o.showcaseOnly.Length > 0;
        // With neither flag the field keeps Auto. Both together do not get this far, since
        // CheckRepeats has already refused them.
        if (result.GetValue(s_msaa)) o.multisampling = Multisampling.On;
        if (result.GetValue(s_noMsaa)) o.multisampling = Multisampling.Off;
        return o;
    }

    /// <summary>The --help text.</summary>
    public static string HelpText()
    {
        // The library's help action writes to the configured output, so a StringWriter catches the
        // text instead of the console.
        var text = new StringWriter();
        s_command.Value.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = text });
        return text.ToString().TrimEnd();
    }

    /// <summary>
    /// Builds an option whose parser accepts 0 to max inclusive. Leaving max at int.MaxValue means
    /// no limit beyond the int range, and the error text then names no upper bound.
    /// </summary>
    private static Option<int?> WholeNumber(string name, string helpName, string description, int max = int.MaxValue) => new(name)
    {
        HelpName = helpName,
        Description = description,
        CustomParser = r =>
        {
            var text = r.Tokens.Count > 0 ? r.Tokens[^1].Value : "";
            // NumberStyles.None allows digits only, so "-1", "+5" and "1,000" fail whatever the
            // system's culture. "2147483648" overflows an int and fails too.
            if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n <= max) return n;
            r.AddError(max == int.MaxValue
                ? $"{name} takes a whole number 0 or above, not '{text}'"
                : $"{name} takes a whole number from 0 to {max}, not '{text}'");
            // The null is not mistaken for a missing option, because the error just added makes
            // Parse return before it reads values.
            return null;
        },
    };

    private static (int, int)? ParseSize(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[^1].Value : "";
        // "800x480" gives two parts. "800x480x2" gives three and "x480" an empty first one, so
        // both are refused.
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= MinWindowSide and <= MaxWindowSide && h is >= MinWindowSide and <= MaxWindowSide)
            return (w, h);
        r.AddError($"--size takes WIDTHxHEIGHT, each from {MinWindowSide} to {MaxWindowSide}, not '{text}'");
        return null;
    }

    private static string[] SectionNames() => Quarrion.DevTools.Showcase.sections.Select(s => s.name).ToArray();

    /// <summary>
    /// Splits the comma list and checks each name against the showcase's table; any unknown name
    /// refuses the whole list.
    /// </summary>
    private static string[]? ParseSections(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[^1].Value : "";
        // Blank entries are dropped and the rest trimmed: "Field, ,Gui" gives Field and Gui, while
        // "," gives nothing and is refused below.
        var names = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var known = SectionNames();
        if (names.Length == 0)
        {
            r.AddError($"--showcase-only names no section; the sections are {string.Join(", ", known)}");
            return null;
        }
        // Collects every unknown name, so one message reports them all.
        var unknown = names.Where(n => !known.Contains(n, StringComparer.OrdinalIgnoreCase)).ToArray();
        if (unknown.Length > 0)
        {
            r.AddError($"--showcase-only: there is no section {string.Join(", ", unknown.Select(n => $"'{n}'"))}; the sections are {string.Join(", ", known)}");
            return null;
        }
        // Matching ignores case, but the names go back as typed: "field" is not changed to the
        // table's "Field".
        return names;
    }

    /// <summary>
    /// Looks only at a value that is present; an option without one adds no message here.
    /// </summary>
    private static void CheckNotBlank(OptionResult r, string message)
    {
        if (r.Tokens.Count > 0 && string.IsNullOrWhiteSpace(r.Tokens[^1].Value)) r.AddError(message);
    }

    /// <summary>A screenshot path that can never be written is refused now rather than after a whole run.</summary>
    private static void CheckScreenshot(OptionResult r)
    {
        if (r.Tokens.Count == 0) return;
        var path = r.Tokens[^1].Value;
        if (string.IsNullOrWhiteSpace(path))
        {
            r.AddError("--screenshot needs a file name such as shot.png, not an empty name");
            return;
        }
        // This must come before Path.GetFullPath below, which throws on a NUL character.
        if (path.Contains('\0') || Directory.Exists(path))
        {
            r.AddError($"--screenshot '{path}' is a folder; give a file name such as shot.png");
            return;
        }
        // GetExtension includes the dot, so "shot.png" gives four characters, while "shot" and
        // "shot." give none.
        if (Path.GetExtension(path).Length <= 1)
        {
            r.AddError($"--screenshot '{path}' has no extension; give a file name such as shot.png");
            return;
        }
        // The full path is taken first so that a bare "shot.png" is checked against the current
        // folder. A missing folder is refused, not created.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder))
            r.AddError($"--screenshot: the folder '{folder}' does not exist");
    }

    /// <summary>
    /// A folder that does not exist yet passes; among names that are not blank, only an existing
    /// file is refused.
    /// </summary>
    private static void CheckExportFolder(OptionResult r)
    {
        if (r.Tokens.Count == 0) return;
        var path = r.Tokens[^1].Value;
        if (string.IsNullOrWhiteSpace(path)) r.AddError("--export-sounds needs a folder, not an empty name");
        else if (File.Exists(path)) r.AddError($"--export-sounds '{path}' is a file, not a folder");
    }

    /// <summary>An option given twice would silently take one of its values: say which and refuse.</summary>
    private static void CheckRepeats(CommandResult r)
    {
        foreach (var option in r.Command.Options)
        {
            // Implicit is false when the user wrote the option, and IdentifierTokenCount says how
            // often its name appeared. "--seed 1 --seed 2" counts 2 and is reported with "(1, 2)";
            // a repeated flag without values gets no brackets.
            if (r.GetResult(option) is not OptionResult { Implicit: false, IdentifierTokenCount: > 1 } given) continue;
            var values = given.Tokens.Count > 0 ? " (" + string.Join(", ", given.Tokens.Select(t => t.Value)) + ")" : "";
            r.AddError($"{option.Name} is given more than once{values}; give it once");
        }
        // Asks whether both were written, not what they were set to, so the order of the two does
        // not matter.
        if (r.GetResult(s_msaa) is OptionResult { Implicit: false } && r.GetResult(s_noMsaa) is OptionResult { Implicit: false })
            r.AddError("--msaa and --no-msaa contradict each other; give one of them");
    }
}
