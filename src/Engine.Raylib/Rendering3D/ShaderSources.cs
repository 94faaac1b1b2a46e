namespace Engine.RaylibBackend;

/// <summary>
/// The GLSL 330 source of every shader variant; #define lines pick the variant. Lighting is per vertex (the
/// models are flat-shaded, so it looks the same and costs far less on a software rasteriser); fog is per pixel
/// so a large ground plane fades correctly with distance, except in the VERTEX_FOG variant, which the renderer
/// picks for batches of parts too small for the difference to reach a colour step. Only values the pixels use
/// are passed to them: a software rasteriser sets up every one of them for every triangle, so untextured
/// materials carry no texture coordinates and the vertex-fog variant no world position.
/// </summary>
internal static class ShaderSources
{
    public const string Vertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 uMvp;
        uniform mat4 uModel;
        uniform mat4 uNormal;
        uniform vec4 uColor;
        uniform vec4 uMainST;
        uniform vec3 uLightDir;
        uniform vec3 uLightColor;
        uniform vec3 uAmbient;
        uniform vec3 uCameraPos;
        uniform vec3 uFogColor;
        uniform vec3 uFog;

        #ifdef TEXTURED
        out vec2 fragUv;
        #endif
        #ifdef DISSOLVE
        out vec2 fragMaskUv;
        #endif
        out vec4 fragColor;
        #ifdef VERTEX_FOG
        #ifdef TEXTURED
        // How much of the surface shows through the fog; the texture is only known per pixel.
        out float fragClear;
        #endif
        #else
        out vec3 fragWorld;
        #endif

        void main()
        {
        #ifdef WORLD_SPACE
            // Batches hold world-space vertices: their model matrix is the identity, so it is not multiplied out.
            vec3 world = vertexPosition;
        #else
            vec3 world = (uModel * vec4(vertexPosition, 1.0)).xyz;
        #endif
        #ifndef VERTEX_FOG
            fragWorld = world;
        #endif
        #ifdef TEXTURED
            // Engine v counts from the bottom row; uploaded textures start at the top one.
            vec2 uv = vertexTexCoord * uMainST.xy + uMainST.zw;
            fragUv = vec2(uv.x, 1.0 - uv.y);
        #endif
        #ifdef DISSOLVE
            fragMaskUv = vec2(vertexTexCoord.x, 1.0 - vertexTexCoord.y);
        #endif
            vec4 c = vertexColor * uColor;
        #ifdef LIT
        #ifdef WORLD_SPACE
            vec3 n = normalize(vertexNormal);
        #else
            vec3 n = normalize((uNormal * vec4(vertexNormal, 0.0)).xyz);
        #endif
            float diffuse = max(dot(n, -uLightDir), 0.0);
            c.rgb *= uAmbient + uLightColor * diffuse;
        #endif
        #ifdef VERTEX_FOG
            float clear = 1.0;
            if (uFog.z > 0.5)
                clear = clamp((uFog.y - length(world - uCameraPos)) / max(uFog.y - uFog.x, 0.0001), 0.0, 1.0);
        #ifdef TEXTURED
            fragClear = clear;
        #elif defined(ADDITIVE)
            c.rgb *= clear;
        #else
            c.rgb = mix(uFogColor, c.rgb, clear);
        #endif
        #endif
            fragColor = c;
            gl_Position = uMvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #ifdef TEXTURED
        in vec2 fragUv;
        #endif
        #ifdef DISSOLVE
        in vec2 fragMaskUv;
        #endif
        in vec4 fragColor;
        #ifdef VERTEX_FOG
        #ifdef TEXTURED
        in float fragClear;
        #endif
        #else
        in vec3 fragWorld;
        #endif

        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform float uCutoff;
        uniform vec3 uCameraPos;
        uniform vec3 uFogColor;
        uniform vec3 uFog;

        out vec4 finalColor;

        void main()
        {
        #ifdef TEXTURED
            vec4 c = texture(texture0, fragUv) * fragColor;
        #else
            vec4 c = fragColor;
        #endif
        #ifdef DISSOLVE
            if (texture(texture1, fragMaskUv).r < uCutoff) discard;
        #endif
        #ifdef VERTEX_FOG
        #ifdef TEXTURED
        #ifdef ADDITIVE
            c.rgb *= fragClear;
        #else
            c.rgb = mix(uFogColor, c.rgb, fragClear);
        #endif
        #endif
        #else
            if (uFog.z > 0.5)
            {
                float distance = length(fragWorld - uCameraPos);
                float clear = clamp((uFog.y - distance) / max(uFog.y - uFog.x, 0.0001), 0.0, 1.0);
        #ifdef ADDITIVE
                // Added light fades to nothing in the fog rather than to the fog's colour.
                c.rgb *= clear;
        #else
                c.rgb = mix(uFogColor, c.rgb, clear);
        #endif
            }
        #endif
            finalColor = c;
        }
        """;
}
