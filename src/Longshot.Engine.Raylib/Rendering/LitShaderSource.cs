namespace Longshot.Engine.Raylib.Rendering;

/// <summary>GLSL 330 for <see cref="LitShader"/>. Lighting and fog are worked out in world (engine) space.</summary>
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

        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;

        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = mat3(matNormal) * vertexNormal;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;

        uniform sampler2D texture0;
        uniform vec4 colDiffuse;

        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform float lightIntensity;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec3 viewPosition;
        uniform int unlit;

        out vec4 finalColor;

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (base.a < 0.004) discard;

            vec3 color = base.rgb;
            if (unlit == 0)
            {
                float facing = max(dot(normalize(fragNormal), -lightDirection), 0.0);
                color *= ambientColor + lightColor * (lightIntensity * facing);
            }

            float fogDepth = fogDensity * distance(fragPosition, viewPosition);
            float visibility = clamp(exp(-fogDepth * fogDepth), 0.0, 1.0);
            finalColor = vec4(mix(fogColor, color, visibility), base.a);
        }
        """;
}
