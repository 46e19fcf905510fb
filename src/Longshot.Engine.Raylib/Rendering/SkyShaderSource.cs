namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// GLSL 330 for <see cref="SkyPainter"/>: each pixel finds the direction it looks along from the inverse view
/// and projection, and takes the sky colour of that direction as the scene's settings define it.
/// </summary>
internal static class SkyShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;

        void main()
        {
            gl_Position = vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        uniform mat4 clipToWorld;
        uniform vec4 viewport;
        uniform vec3 topColor;
        uniform vec3 horizonColor;

        out vec4 finalColor;

        void main()
        {
            vec2 ndc = (gl_FragCoord.xy - viewport.xy) / viewport.zw * 2.0 - 1.0;
            vec4 nearPoint = clipToWorld * vec4(ndc, -1.0, 1.0);
            vec4 farPoint = clipToWorld * vec4(ndc, 1.0, 1.0);
            vec3 direction = farPoint.xyz / farPoint.w - nearPoint.xyz / nearPoint.w;
            float elevation = clamp(normalize(direction).y, 0.0, 1.0);
            finalColor = vec4(mix(horizonColor, topColor, sqrt(elevation)), 1.0);
        }
        """;
}
