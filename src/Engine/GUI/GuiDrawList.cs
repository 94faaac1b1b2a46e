using System.Collections.Generic;

namespace Engine;

/// <summary>
/// The 2D items of one frame in drawing order, first drawn first. Built by the engine each frame from the canvases,
/// the cameras' 2D layers and the OnGUI pass; the desktop backend draws it and the headless one keeps it for tests.
/// The items are the list's own and are refilled by the next frame, so a steady HUD makes no garbage: whoever
/// wants an item past the frame copies what it needs.
/// </summary>
public sealed class GuiDrawList
{
    private readonly record struct Segment(int band, int key, int sequence, int start, int count);

    private readonly List<GuiDrawCommand> _commands = new();
    private readonly List<GuiDrawCommand> _recording = new();
    private readonly List<Segment> _segments = new();
    private readonly List<GuiDrawCommand> _pool = new();
    private int _pooled;
    private int _segmentStart = -1;
    private int _band;
    private Object? _owner;

    /// <summary>The frame's items in drawing order.</summary>
    public IReadOnlyList<GuiDrawCommand> commands => _commands;

    public int screenWidth { get; private set; }
    public int screenHeight { get; private set; }

    internal Object? currentOwner => _owner;

    internal void BeginFrame(int width, int height)
    {
        screenWidth = width;
        screenHeight = height;
        _commands.Clear();
        _recording.Clear();
        _segments.Clear();
        _segmentStart = -1;
        _pooled = 0;
    }

    /// <summary>
    /// A blank item for this frame, taken from the ones the last frames used. Items come out in the same order each
    /// frame, so a label usually gets back the item it had, with a glyph array of the length it needs.
    /// </summary>
    internal GuiDrawCommand Rent()
    {
        if (_pooled == _pool.Count) _pool.Add(new GuiDrawCommand());
        var command = _pool[_pooled++];
        command.Reset();
        return command;
    }

    /// <summary>
    /// Starts the items of one drawer. Segments are ordered by band (canvases behind, the 2D pass, canvases in
    /// front), then by key ascending, then in the order they were begun.
    /// </summary>
    internal void BeginSegment(Object? owner, int band)
    {
        _owner = owner;
        _band = band;
        _segmentStart = _recording.Count;
    }

    internal void EndSegment(int key)
    {
        if (_segmentStart < 0) return;
        var count = _recording.Count - _segmentStart;
        if (count > 0) _segments.Add(new Segment(_band, key, _segments.Count, _segmentStart, count));
        _segmentStart = -1;
        _owner = null;
    }

    internal void Add(GuiDrawCommand command)
    {
        command.owner ??= _owner;
        _recording.Add(command);
    }

    internal void EndFrame()
    {
        _segments.Sort(static (a, b) =>
            a.band != b.band ? a.band.CompareTo(b.band) : a.key != b.key ? a.key.CompareTo(b.key) : a.sequence.CompareTo(b.sequence));
        foreach (var s in _segments)
            for (var i = 0; i < s.count; i++) _commands.Add(_recording[s.start + i]);
        _recording.Clear();
        _segments.Clear();
    }
}
