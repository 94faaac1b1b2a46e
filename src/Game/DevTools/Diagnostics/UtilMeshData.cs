using System.Globalization;

namespace Quarrion.DevTools;

/// <summary>Writes to the log, once, how many entries each array of its object's mesh holds and what they take in memory.</summary>
public sealed class UtilMeshData : Behaviour
{
    public Vector3[] verticals = [];
    public int[] triangles = [];
    public Vector3[] normals = [];
    public Vector4[] tagents = [];
    public Vector2[] uv = [];
    public Vector2[] uv2 = [];
    public Color[] colors = [];
    public int memory;
    public string memoryStr = "";

    protected override void Start()
    {
        var filter = GetComponent<MeshFilter>();
        if (filter is null) return;
        var mesh = filter.sharedMesh;
        if (mesh is null)
        {
            Debug.LogWarning("UtilMeshData: " + name + " has a mesh filter without a mesh; nothing to show.");
            return;
        }
        Debug.LogWarning("<<start show mesh data:" + name);
        verticals = mesh.vertices;
        triangles = mesh.triangles;
        normals = mesh.normals;
        // The engine's meshes carry neither tangents nor a second set of texture coordinates.
        tagents = [];
        uv = mesh.uv;
        uv2 = [];
        colors = mesh.colors;
        Debug.Log("verticals count:" + verticals.Length);
        Debug.Log("triangles count:" + triangles.Length / 3);
        Debug.Log("normals count:" + normals.Length);
        Debug.Log("tagents count:" + tagents.Length);
        Debug.Log("uv count:" + uv.Length);
        Debug.Log("uv2 count:" + uv2.Length);
        Debug.Log("colors count:" + colors.Length);
        memory = getMemoryKB(verticals.Length, normals.Length, tagents.Length, triangles.Length, colors.Length, uv.Length, uv2.Length);
        memoryStr = getMemoryStr(memory);
        Debug.Log("memory:" + memoryStr);
        Debug.LogWarning("end show mesh data:" + name + ">>");
    }

    /// <summary>Whole KB of a mesh's arrays at four bytes a component (tangents counted with three).</summary>
    public static int getMemoryKB(int vertices, int normals, int tangents, int indices, int colors, int uv, int uv2)
    {
        long bytes = ((long)(vertices + normals + tangents) * 3 + indices + (long)colors * 4 + (long)(uv + uv2) * 2) * 4;
        return (int)(bytes / 1024);
    }

    public static string getMemoryStr(int kb) =>
        kb > 1024 ? (kb / 1024f).ToString(CultureInfo.InvariantCulture) + "m" : kb + "kb";
}
