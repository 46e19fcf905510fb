namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// GLSL 330 for <see cref="LitShader"/>. Lighting and fog are worked out per vertex in world (engine) space: on a
/// software renderer the pixels are the cost, and the scene's flat-shaded, finely split meshes look the same;
/// the fragment shader only takes the texture and mixes. The vertex hands on the fewest values it can (the lit
/// tint as one colour), as a software renderer sets up and steps every one of them across every triangle. Textures are stored with premultiplied alpha, and
/// transparent surfaces leave the shader premultiplied too.
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        uniform vec4 colDiffuse;

        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform int unlit;

        uniform int fogMode;
        uniform vec3 fogParameters;
        uniform vec3 viewPosition;

        out vec2 fragTexCoord;
        out vec4 fragShade;
        out float fragVisibility;

        float fogVisibility(float distance)
        {
            if (fogMode == 1)
            {
                float span = fogParameters.z - fogParameters.y;
                if (span <= 0.000001) return distance < fogParameters.z ? 1.0 : 0.0;
                return clamp((fogParameters.z - distance) / span, 0.0, 1.0);
            }
            if (fogMode == 2) return exp(-fogParameters.x * distance);
            if (fogMode == 3)
            {
                float depth = fogParameters.x * distance;
                return exp(-depth * depth);
            }
            return 1.0;
        }

        void main()
        {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            vec3 light = vec3(1.0);
            if (unlit == 0)
            {
                vec3 normal = mat3(matNormal) * vertexNormal;
                float length2 = dot(normal, normal);
                float facing = length2 > 0.0 ? max(dot(normal, -lightDirection), 0.0) * inversesqrt(length2) : 0.0;
                light = ambientColor + lightColor * facing;
            }
            vec4 tint = colDiffuse * vertexColor;
            fragShade = vec4(tint.rgb * light, tint.a);
            fragVisibility = fogVisibility(distance(position, viewPosition));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragShade;
        in float fragVisibility;

        uniform sampler2D texture0;
        uniform vec3 emissionColor;
        uniform int transparent;
        uniform vec3 fogColor;

        out vec4 finalColor;

        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            float alpha = texel.a * fragShade.a;
            if (transparent == 1 && alpha < 0.004) discard;

            // Opaque surfaces ignore the texture's alpha, so its premultiplied colour is used as it is.
            vec3 color = (transparent == 1 && texel.a > 0.0 ? texel.rgb / texel.a : texel.rgb) * fragShade.rgb + emissionColor;
            color = mix(fogColor, color, fragVisibility);

            finalColor = transparent == 1 ? vec4(color * alpha, alpha) : vec4(color, 1.0);
        }
        """;
}
