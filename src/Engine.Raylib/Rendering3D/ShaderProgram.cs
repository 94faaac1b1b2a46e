/*
 * Compiles one variant of the 3D shader and feeds its uniforms. The constructor builds the program
 * from a set of defines and looks up the uniform locations that the setters write to. Renderer3D
 * calls SetCamera when a camera's list begins, or right after making a variant mid-list, and then
 * SetDraw before each mesh, so camera values persist across that camera's draws.
 */
using System;
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>One compiled variant of the 3D shader and the places of its uniforms.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private static readonly int s_colorScaleId = Engine.Shader.PropertyToID(Engine.Shader.COLOR_SCALE);
    private readonly int _mvp, _model, _normal, _color, _mainST, _lightDir, _lightColor, _ambient;
    private readonly int _cutoff, _cameraPos, _fogColor, _fog;

    public ShaderProgram(params string[] defines)
    {
        // GLSL wants #version ahead of everything else, so the defines go between it and the
        // source: LIT and TEXTURED give "#version 330", "#define LIT", "#define TEXTURED", each on
        // its own line.
        var header = "#version 330\n";
        foreach (var d in defines) header += "#define " + d + "\n";
        shader = RL.LoadShaderFromMemory(header + ShaderSources.Vertex, header + ShaderSources.Fragment);
        _mvp = Location("uMvp");
        _model = Location("uModel");
        _normal = Location("uNormal");
        _color = Location("uColor");
        _mainST = Location("uMainST");
        _lightDir = Location("uLightDir");
        _lightColor = Location("uLightColor");
        _ambient = Location("uAmbient");
        _cutoff = Location("uCutoff");
        _cameraPos = Location("uCameraPos");
        _fogColor = Location("uFogColor");
        _fog = Location("uFog");
    }

    public Raylib_cs.Shader shader { get; }

    public bool valid => RL.IsShaderValid(shader);

    private int Location(string name) => RL.GetShaderLocation(shader, name);

    /// <summary>Light and fog for one camera's list.</summary>
    public void SetCamera(CameraRenderList list)
    {
        // Without a light the colour sent is zero, while ambient still goes out unchanged.
        var light = list.hasLight ? list.lightColor : Color.black;
        SetVec3(_lightDir, VectorHelpers.NormalizeSafe(list.lightDirection));
        SetVec3(_lightColor, new Vector3(light.r, light.g, light.b));
        SetVec3(_ambient, new Vector3(list.ambient.r, list.ambient.g, list.ambient.b));
        SetVec3(_cameraPos, list.cameraPosition);
        SetVec3(_fogColor, new Vector3(list.fogColor.r, list.fogColor.g, list.fogColor.b));
        // Packed as start, end and an on/off switch: fog from 10 to 50 goes out as (10, 50, 1).
        SetVec3(_fog, new Vector3(list.fogStart, list.fogEnd, list.fog ? 1f : 0f));
    }

    /// <summary>Matrices and material values for one draw; matrices are row-vector ones, turned for GLSL here.</summary>
    public void SetDraw(Matrix4x4 model, Matrix4x4 viewProjection, Engine.Material material)
    {
        // Row vectors meet the leftmost matrix first, so model stands before viewProjection.
        RL.SetShaderValueMatrix(shader, _mvp, Matrix4x4.Transpose(model * viewProjection));
        RL.SetShaderValueMatrix(shader, _model, Matrix4x4.Transpose(model));
        RL.SetShaderValueMatrix(shader, _normal, Matrix4x4.Transpose(RenderMath.NormalMatrix(model)));
        var c = material.color;
        // A material may say which tint is its plain look ("_ColorScale": the tint that many times is full colour).
        var k = material.GetFloat(s_colorScaleId);
        // An unset or negative scale would blacken or invert the tint. With scale 2, a red of 0.5
        // is sent as 1; alpha is never scaled.
        if (k <= 0f) k = 1f;
        RL.SetShaderValue(shader, _color, new Vector4(c.r * k, c.g * k, c.b * k, c.a), ShaderUniformDataType.Vec4);
        var scale = material.mainTextureScale;
        var offset = material.mainTextureOffset;
        RL.SetShaderValue(shader, _mainST, new Vector4(scale.X, scale.Y, offset.X, offset.Y), ShaderUniformDataType.Vec4);
        if (_cutoff >= 0) RL.SetShaderValue(shader, _cutoff, material.GetFloat("_Cutoff"), ShaderUniformDataType.Float);
    }

    private void SetVec3(int location, Vector3 v)
    {
        // The location is -1 when the compiled variant has no such uniform.
        if (location >= 0) RL.SetShaderValue(shader, location, v, ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// Renderer3D can hold one program in several table slots, so it disposes through its list of
    /// made programs, where each appears once.
    /// </summary>
    public void Dispose()
    {
        if (valid) RL.UnloadShader(shader);
    }
}
