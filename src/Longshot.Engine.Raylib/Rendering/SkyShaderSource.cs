namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// GLSL 330 for <see cref="SkyPainter"/>: each corner of the view works out the direction it looks along from the
/// inverse view and projection; each pixel takes the sky colour of the direction between them, as the scene's
/// settings define it.
/// </summary>
internal static class SkyShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;

        uniform mat4 clipToWorld;

        out vec3 viewDirection;

        void main()
        {
            // Across the screen the far point minus the near point changes linearly, so corners are enough.
            vec4 nearPoint = clipToWorld * vec4(vertexPosition.xy, -1.0, 1.0);
            vec4 farPoint = clipToWorld * vec4(vertexPosition.xy, 1.0, 1.0);
            viewDirection = farPoint.xyz / farPoint.w - nearPoint.xyz / nearPoint.w;
            // On the far plane: drawn after the opaque surfaces, the sky only fills the pixels they left.
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 viewDirection;

        uniform vec3 topColor;
        uniform vec3 horizonColor;

        out vec4 finalColor;

        void main()
        {
            float elevation = clamp(normalize(viewDirection).y, 0.0, 1.0);
            finalColor = vec4(mix(horizonColor, topColor, sqrt(elevation)), 1.0);
        }
        """;
}
