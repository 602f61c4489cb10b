namespace Chillorama.Desktop;

/// <summary>
/// GLSL 330 for the pass that smooths the edges of the 3D picture after it is drawn without
/// multisampling. Each pixel compares the brightness of its four diagonal neighbours; where they differ
/// enough to be an edge, it blends a few samples taken along the edge, so a stair-stepped silhouette
/// turns into a soft ramp while flat areas, textures and gradients pass through untouched. It costs five
/// texture reads in flat areas and nine on edges, far less than four depth and colour samples for every
/// pixel of every triangle.
/// </summary>
internal static class EdgeSmoothingSource
{
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;

        const vec3 toLuma = vec3(0.299, 0.587, 0.114);
        // Below this contrast (relative to the brightest neighbour, or absolute in the dark) nothing is an edge.
        const float relativeThreshold = 0.125;
        const float absoluteThreshold = 0.0312;
        // How far along an edge the blend reaches, in pixels, and how little a faint edge is stretched.
        const float maxSpan = 8.0;
        const float reduceMul = 1.0 / 8.0;
        const float reduceMin = 1.0 / 128.0;

        void main()
        {
            vec2 uv = fragTexCoord;
            // The pixel itself, read as it is: a filtered read would cost four.
            vec3 centre = texelFetch(texture0, ivec2(uv * vec2(textureSize(texture0, 0))), 0).rgb;
            // Half-pixel offsets: the filtered read averages a 2x2 block, so four reads see all eight neighbours.
            float nw = dot(texture(texture0, uv + vec2(-0.5, -0.5) * texel).rgb, toLuma);
            float ne = dot(texture(texture0, uv + vec2(0.5, -0.5) * texel).rgb, toLuma);
            float sw = dot(texture(texture0, uv + vec2(-0.5, 0.5) * texel).rgb, toLuma);
            float se = dot(texture(texture0, uv + vec2(0.5, 0.5) * texel).rgb, toLuma);
            float m = dot(centre, toLuma);
            float lo = min(m, min(min(nw, ne), min(sw, se)));
            float hi = max(m, max(max(nw, ne), max(sw, se)));
            if (hi - lo < max(absoluteThreshold, hi * relativeThreshold))
            {
                finalColor = vec4(centre, 1.0);
                return;
            }
            // Across the brightness change, turned a quarter: the direction the edge runs.
            vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.25 * reduceMul, reduceMin);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-maxSpan), vec2(maxSpan)) * texel;
            vec3 inner = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb +
                                texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 outer = inner * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb +
                                               texture(texture0, uv + dir * 0.5).rgb);
            // The wide blend may cross into a different surface; then the narrow one is kept.
            float lumaOuter = dot(outer, toLuma);
            finalColor = vec4(lumaOuter < lo || lumaOuter > hi ? inner : outer, 1.0);
        }
        """;
}
