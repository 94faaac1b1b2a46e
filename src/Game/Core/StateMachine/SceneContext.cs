using System.IO;
using System.Runtime.CompilerServices;
using System.Threading;

namespace Quarrion.Core;

/// <summary>
/// The pieces of the scene now loaded: its controller, screens, pools, sound player, tutorial and the rest, each
/// under its own type or under a small interface it serves by. A scene builder opens a fresh context before it makes
/// anything (<see cref="open"/>), so nothing of the last scene is found in the next; the scene singletons register
/// as they wake and leave as they go, and their <c>instance</c> reads the piece registered here.
/// <para>
/// A piece is asked for one of two ways. <see cref="optional{T}"/> is for a piece the game lets be absent (the
/// finger registry in a test world, the driving vehicle on a battlefield, the shooting HUD beside a shop that serves
/// both modes) and answers none quietly. <see cref="need{T}"/> is for every other piece: when it is not there the
/// first asker in the scene logs an error naming it and the piece, later askers stay quiet, and the caller skips
/// what it would have asked of it, so a scene built without a piece says so once and never crashes.
/// </para>
/// </summary>
public sealed class SceneContext
{
    /// <summary>The build index of the context a host starts with, before any scene was built.</summary>
    public const int NO_SCENE = -1;

    private static int s_keyCount;
    private static readonly Dictionary<Type, int> s_keysByType = new();

    /// <summary>One slot number per piece type, handed out on first use, so a lookup is an array read.</summary>
    private static class Key<T>
    {
        public static readonly int id = newKey(typeof(T));
    }

    private static int newKey(Type type)
    {
        var id = Interlocked.Increment(ref s_keyCount) - 1;
        lock (s_keysByType) s_keysByType[type] = id;
        return id;
    }

    public static SceneContext current { get; private set; } = new(NO_SCENE, "");

    public readonly int buildIndex;
    public readonly string sceneName;

    private object?[] _pieces = new object?[64];
    private readonly HashSet<int> _reported = new();
    private readonly List<string> _missed = new();
    private Type[] _expected = [];

    static SceneContext()
    {
        EngineSystems.RegisterReset(static () => current = new SceneContext(NO_SCENE, ""));
    }

    private SceneContext(int buildIndex, string sceneName)
    {
        this.buildIndex = buildIndex;
        this.sceneName = sceneName;
    }

    /// <summary>A scene builder's first step: the scene's own context, empty, becomes the current one.</summary>
    public static SceneContext open(int buildIndex, string sceneName) => current = new SceneContext(buildIndex, sceneName);

    /// <summary>
    /// The piece of the current scene that the caller cannot do without. When it is absent the first asker in the
    /// scene logs "Asker.member: no Piece in this scene; the call is skipped" and every asker gets null.
    /// </summary>
    public static T? need<T>([CallerFilePath] string file = "", [CallerMemberName] string member = "") where T : class =>
        current.get<T>() ?? current.reportMissing<T>(file, member);

    /// <summary>A piece the game lets be absent from the scene: none is a plain answer, and nothing is logged.</summary>
    public static T? optional<T>() where T : class => current.get<T>();

    /// <summary>The live piece registered under <typeparamref name="T"/>, or null; a destroyed object counts as absent.</summary>
    public T? get<T>() where T : class
    {
        var id = Key<T>.id;
        return id < _pieces.Length && _pieces[id] is T piece && isLive(piece) ? piece : null;
    }

    public bool has<T>() where T : class => get<T>() != null;

    /// <summary>Registers a piece under <typeparamref name="T"/>; false, and nothing changes, while another live one holds it.</summary>
    public bool add<T>(T piece) where T : class
    {
        var held = get<T>();
        if (held != null && !ReferenceEquals(held, piece)) return false;
        set(Key<T>.id, piece);
        return true;
    }

    /// <summary>Puts a piece under <typeparamref name="T"/> whatever held it: a test world's stand-in, or null to empty the slot.</summary>
    public void put<T>(T? piece) where T : class => set(Key<T>.id, piece);

    /// <summary>Takes the piece out of every slot it holds; slots that another piece took meanwhile stay as they are.</summary>
    public void remove(object piece)
    {
        for (var i = 0; i < _pieces.Length; i++)
            if (ReferenceEquals(_pieces[i], piece)) _pieces[i] = null;
    }

    /// <summary>The pieces this scene must hold, checked by <see cref="missing"/>; the scene builder names them.</summary>
    public void expect(params Type[] pieces) => _expected = [.. _expected, .. pieces];

    /// <summary>
    /// What the scene lacks: every expected piece that is not there now, and every piece a required lookup found
    /// missing since the scene was opened. A shipped scene lacks nothing.
    /// </summary>
    public IReadOnlyList<string> missing()
    {
        var result = new List<string>();
        foreach (var type in _expected)
            if (!hasPiece(type)) result.Add(type.Name);
        foreach (var m in _missed)
            if (!result.Contains(m)) result.Add(m);
        return result;
    }

    private bool hasPiece(Type type)
    {
        int id;
        lock (s_keysByType)
            if (!s_keysByType.TryGetValue(type, out id)) return false;
        return id < _pieces.Length && _pieces[id] is { } piece && isLive(piece);
    }

    private void set(int id, object? piece)
    {
        if (id >= _pieces.Length) Array.Resize(ref _pieces, Math.Max(id + 1, _pieces.Length * 2));
        _pieces[id] = piece;
    }

    private static bool isLive(object piece) => piece is not Object o || o;

    private T? reportMissing<T>(string file, string member) where T : class
    {
        if (!_reported.Add(Key<T>.id)) return null;
        var asker = Path.GetFileNameWithoutExtension(file) + "." + member;
        _missed.Add(typeof(T).Name);
        Debug.LogError(asker + ": no " + typeof(T).Name + " in this scene; the call is skipped");
        return null;
    }
}
