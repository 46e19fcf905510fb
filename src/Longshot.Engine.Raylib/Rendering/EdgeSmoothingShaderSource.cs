namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// GLSL 330 for <see cref="EdgeSmoothing"/>: a fast approximate anti-aliasing pass. Each pixel compares the
/// brightness of its four diagonal neighbours (read whole: on a software renderer a filtered sample costs several); where they differ (an edge), it works out the edge's direction and
/// blends two to four samples taken along it, keeping the blend only if it stays within the neighbours' range of
/// brightness. Flat areas come out as they went in.
/// </summary>
internal static class EdgeSmoothingShaderSource
{
    // Raylib's batch feeds these attributes and the mvp matrix.
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;

        uniform mat4 mvp;

        out vec2 fragTexCoord;

        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;

        uniform sampler2D texture0;
        uniform vec2 texelSize;

        out vec4 finalColor;

        const vec3 Luma = vec3(0.299, 0.587, 0.114);
        const float SpanMax = 8.0;
        const float ReduceShare = 1.0 / 8.0;
        const float ReduceMin = 1.0 / 128.0;

        vec3 Pixel(ivec2 at) { return texelFetch(texture0, clamp(at, ivec2(0), textureSize(texture0, 0) - 1), 0).rgb; }

        void main()
        {
            // The buffer is the screen's size: its own pixels are read whole, without filtering.
            ivec2 at = ivec2(gl_FragCoord.xy);
            vec3 middle = Pixel(at);
            float lumaNW = dot(Pixel(at + ivec2(-1, -1)), Luma);
            float lumaNE = dot(Pixel(at + ivec2(1, -1)), Luma);
            float lumaSW = dot(Pixel(at + ivec2(-1, 1)), Luma);
            float lumaSE = dot(Pixel(at + ivec2(1, 1)), Luma);
            float lumaM = dot(middle, Luma);
            float lumaMin = min(lumaM, min(min(lumaNW, lumaNE), min(lumaSW, lumaSE)));
            float lumaMax = max(lumaM, max(max(lumaNW, lumaNE), max(lumaSW, lumaSE)));

            // Across the edge the brightness changes most; along it, least.
            vec2 direction = vec2(-((lumaNW + lumaNE) - (lumaSW + lumaSE)), (lumaNW + lumaSW) - (lumaNE + lumaSE));
            float reduce = max((lumaNW + lumaNE + lumaSW + lumaSE) * 0.25 * ReduceShare, ReduceMin);
            float scale = 1.0 / (min(abs(direction.x), abs(direction.y)) + reduce);
            direction = clamp(direction * scale, vec2(-SpanMax), vec2(SpanMax)) * texelSize;

            vec3 near = 0.5 * (texture(texture0, fragTexCoord + direction * (1.0 / 3.0 - 0.5)).rgb
                + texture(texture0, fragTexCoord + direction * (2.0 / 3.0 - 0.5)).rgb);
            vec3 wide = near * 0.5 + 0.25 * (texture(texture0, fragTexCoord - direction * 0.5).rgb
                + texture(texture0, fragTexCoord + direction * 0.5).rgb);
            float lumaWide = dot(wide, Luma);
            finalColor = vec4(lumaWide < lumaMin || lumaWide > lumaMax ? near : wide, 1.0);
        }
        """;
}
