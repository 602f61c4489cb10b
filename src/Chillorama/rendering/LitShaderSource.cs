namespace Chillorama.Desktop;

/// <summary>
/// GLSL 330 for every lit surface: a directional key light, a hemisphere-weighted ambient, a Blinn-Phong
/// highlight whose size and strength follow the material's gloss, an optional texture, and an unlit switch
/// for glows. Two vertex stages (per-draw model matrices, and per-instance ones for batched draws) share
/// the fragment stage, which comes with and without the picture fetch.
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The normal matrix of an instance is the cofactor of its upper 3x3: the inverse transpose up to a
    // positive factor, for three cross products per vertex instead of an inverse.
    public const string VertexInstanced = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            mat3 m = mat3(instanceTransform);
            mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(cofactor * vertexNormal);
            gl_Position = mvp * world;
        }
        """;

    // Every covered pixel runs this, on a software rasteriser too, so the per-pixel work is kept small:
    // the light arrives as the unit vector toward it, the highlight exponent per draw, plain surfaces get
    // a program without the texture fetch, and the reflection and rim need only the one dot product they share.
    const string FragmentBody = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 toLight;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform float gloss;
        uniform float shininess;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = colDiffuse;
        #ifdef TEXTURED
            base *= texture(texture0, fragTexCoord);
        #endif
            if (unlit > 0.5)
            {
                finalColor = base;
                return;
            }
            vec3 n = normalize(fragNormal);
            vec3 toEye = normalize(viewPosition - fragPosition);
            float diffuse = max(dot(n, toLight), 0.0);
            float hemisphere = 0.85 + 0.15 * n.y;
            // The highlight x^s is e^(s ln x); near its peak ln x is close to x - 1, and (1 + t/16)^16 is close
            // to e^t. Four squarings instead of a logarithm and an exponential, for a highlight within a level
            // of the exact one at the gloss most surfaces have (three at the glossiest).
            float spread = max(1.0 - shininess * (1.0 - max(dot(n, normalize(toLight + toEye)), 0.0)) * 0.0625, 0.0);
            spread *= spread;
            spread *= spread;
            spread *= spread;
            float highlight = diffuse > 0.0 ? spread * spread : 0.0;
            // A made-up surrounding to reflect, bright above and dim below, so polished metal reads as metal.
            // Only the height of the mirrored view ray matters: reflect(-toEye, n).y.
            float facing = dot(n, toEye);
            float mirroredY = 2.0 * facing * n.y - toEye.y;
            vec3 surround = mix(ambientColor * 0.7, lightColor, smoothstep(-0.3, 0.9, mirroredY));
            float edge = 1.0 - max(facing, 0.0);
            float rim = edge * edge * edge * 0.12;
            vec3 lit = base.rgb * (ambientColor * hemisphere + lightColor * diffuse) * (1.0 - 0.35 * gloss)
                     + base.rgb * surround * 0.45 * gloss
                     + lightColor * highlight * gloss * 0.9
                     + ambientColor * rim;
            // Roll bright values off instead of clipping them, so lit white tops keep their shading: the last
            // 0.15 fills as 1 - e^-u, with e^u from the first five terms of its series (within a level).
            vec3 u = max(lit - 0.85, 0.0) / 0.15;
            vec3 grown = 1.0 + u * (1.0 + u * (0.5 + u * (1.0 / 6.0 + u * (1.0 / 24.0))));
            lit = min(lit, 0.85) + 0.15 * (1.0 - 1.0 / grown);
            finalColor = vec4(lit, base.a);
        }
        """;

    /// <summary>The fragment stage for surfaces without a picture.</summary>
    public const string Fragment = "#version 330\n" + FragmentBody;

    /// <summary>The fragment stage for surfaces with a picture, multiplied into their colour.</summary>
    public const string TexturedFragment = "#version 330\n#define TEXTURED\n" + FragmentBody;
}
