using System;
using System.Collections.Generic;

namespace Engine.Testing;

/// <summary>One draw call as the headless backend saw it.</summary>
public sealed record RecordedDraw(string camera, DrawKind kind, string material, int renderQueue, string[] renderers, int vertexCount);

/// <summary>
/// Keeps a copy of what each headless frame's 3D pass would draw, in order, so tests can check culling, sorting
/// and batching on the recorded list.
/// </summary>
public sealed class RenderRecorder : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly Action _hook;
    private readonly List<RecordedDraw> _draws = new();

    private RenderRecorder(HeadlessHost host)
    {
        _host = host;
        _hook = Record;
        host.backend.renderHooks.Add(_hook);
    }

    public static RenderRecorder Attach(HeadlessHost host) => new(host);

    /// <summary>The draw calls of the last frame, in drawing order.</summary>
    public IReadOnlyList<RecordedDraw> draws => _draws;

    public int framesRecorded { get; private set; }

    private void Record()
    {
        framesRecorded++;
        _draws.Clear();
        foreach (var list in RenderPipeline.lastFrame.cameras)
        {
            foreach (var cmd in list.commands)
            {
                var names = new string[cmd.renderers.Count];
                for (var i = 0; i < names.Length; i++) names[i] = cmd.renderers[i].name;
                var vertices = cmd.geometry?.vertexCount ?? cmd.mesh?.vertexCount ?? 0;
                _draws.Add(new RecordedDraw(list.camera.name, cmd.kind, cmd.material.name, cmd.renderQueue, names, vertices));
            }
        }
    }

    public void Dispose() => _host.backend.renderHooks.Remove(_hook);
}
