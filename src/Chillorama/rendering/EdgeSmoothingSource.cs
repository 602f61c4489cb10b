namespace Chillorama.Desktop;

/// <summary>
/// GLSL 330 for the pass that smooths the edges of the 3D picture after it is drawn without
/// multisampling. Each pixel compares the brightness of the four 2x2 blocks around it; where they differ
/// enough to be an edge, it blends a few samples taken along the edge, so a stair-stepped silhouette
/// turns into a soft ramp while flat areas, textures and gradients pass through untouched.
/// <para>
/// The pass runs in two steps of one source. <see cref="Marking"/> finds the edges, writes every pixel as
/// it is and marks the edge pixels in the depth buffer; <see cref="Smoothing"/> then runs with the depth
/// test only where a mark is. The software renderer computes both sides of a branch for every pixel, but
/// it does skip the whole shader for a block of pixels that fails an early depth test, so the blend is
/// paid for along the edges only. On its own, <see cref="Smoothing"/> is the whole pass.
/// </para>
/// </summary>
internal static class EdgeSmoothingSource
{
    /// <summary>The pass, or its second step where the depth test lets only marked pixels through.</summary>
    public static readonly string Smoothing = Compose(marking: false);

    /// <summary>The first step: every pixel unchanged, depth 1 on an edge pixel and 0 elsewhere.</summary>
    public static readonly string Marking = Compose(marking: true);

    static string Compose(bool marking) => """
        #version 330

        """ + (marking ? "#define MARKING\n" : "") + """
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;

        const vec3 toLuma = vec3(0.299, 0.587, 0.114);
        // Below this contrast (relative to the brightest block, or absolute in the dark) nothing is an edge.
        const float relativeThreshold = 0.125;
        const float absoluteThreshold = 0.0312;
        // How far along an edge the blend reaches, in pixels, and how little a faint edge is stretched.
        const float maxSpan = 8.0;
        const float reduceMul = 1.0 / 8.0;
        const float reduceMin = 1.0 / 128.0;

        float lumaAt(ivec2 p) { return dot(texelFetch(texture0, p, 0).rgb, toLuma); }

        void main()
        {
            vec2 uv = fragTexCoord;
            ivec2 size = textureSize(texture0, 0);
            ivec2 p = ivec2(uv * vec2(size));
            // Nine single reads: a filtered read costs four, and the edge test needs all eight neighbours.
            // At the border they repeat the outermost pixel, as a clamped filtered read would.
            ivec2 a = max(p - 1, ivec2(0));
            ivec2 b = min(p + 1, size - 1);
            vec3 centre = texelFetch(texture0, p, 0).rgb;
            float m = dot(centre, toLuma);
            float l = lumaAt(ivec2(a.x, p.y));
            float r = lumaAt(ivec2(b.x, p.y));
            float d = lumaAt(ivec2(p.x, a.y));
            float u = lumaAt(ivec2(p.x, b.y));
            // Each corner's brightness is that of the 2x2 block toward it (a filtered read half a pixel off).
            float nw = 0.25 * (m + l + d + lumaAt(a));
            float ne = 0.25 * (m + r + d + lumaAt(ivec2(b.x, a.y)));
            float sw = 0.25 * (m + l + u + lumaAt(ivec2(a.x, b.y)));
            float se = 0.25 * (m + r + u + lumaAt(b));
            float lo = min(m, min(min(nw, ne), min(sw, se)));
            float hi = max(m, max(max(nw, ne), max(sw, se)));
            finalColor = vec4(centre, 1.0);
        #ifdef MARKING
            gl_FragDepth = hi - lo < max(absoluteThreshold, hi * relativeThreshold) ? 0.0 : 1.0;
        #else
            if (hi - lo < max(absoluteThreshold, hi * relativeThreshold)) return;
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
        #endif
        }
        """;
}
