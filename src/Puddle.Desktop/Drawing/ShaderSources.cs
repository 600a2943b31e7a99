/*
 * Holds the shader texts for lit and ground surfaces, unlit surfaces, depth-only drawing and the
 * canvas. Each vertex text hands values to its fragment text through out and in variables matched
 * by name, so a rename must be made on both sides. The world shaders place a vertex with the
 * instance matrix and then mvp, while the canvas shader has no instance matrix and uses mvp alone.
 * ShaderProgram scans these texts for uniforms, so each must stay a plain "uniform type name;"
 * statement; an array or an initialiser would not be found.
 */
namespace Puddle.Desktop.Drawing;

/// <summary>The GLSL of the renderer's shaders (OpenGL 3.3 core). Property uniforms are found by name from these texts.</summary>
public static class ShaderSources
{
    // The instance matrix has a fixed attribute slot in every shader, clear of the mesh's own attributes: a mesh's
    // vertex array remembers per-instance slots, and a slot that moved between shaders would hijack its normals.
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 12) in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform mat4 lightVP;
        uniform vec3 sunDir;
        uniform float shadowNormalOffset;
        out vec3 fragPos;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragLight;
        out vec2 fragUv;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPos = world.xyz;
            fragNormal = normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal);
            fragColor = vertexColor;
            fragUv = vertexTexCoord;
            // The shadow lookup starts a little off the surface, more where the light grazes it, so a curved body
            // never shadows itself in the map's steps.
            float grazing = 1.0 - abs(dot(fragNormal, -sunDir));
            fragLight = lightVP * vec4(world.xyz + fragNormal * shadowNormalOffset * (0.5 + grazing), 1.0);
            gl_Position = mvp * world;
        }
        """;

    /// <summary>Shared by the lit and the ground shader; GROUND switches the floor pattern on.</summary>
    public const string LitFragmentBody = """
        in vec3 fragPos;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragLight;
        in vec2 fragUv;
        uniform vec4 baseColor;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        uniform float shadowStrength;
        uniform vec3 viewPos;
        uniform sampler2D shadowMap;
        uniform float shadowDepthBias;
        uniform float shadowSpread;
        uniform float receiveShadows;
        uniform float effects;
        uniform vec2 frameSize;
        uniform float gloss;
        uniform float rim;
        uniform float pattern;
        uniform vec4 patternColor;
        uniform float patternScale;
        uniform float clip;
        uniform vec4 clipRect;
        out vec4 finalColor;

        // The lit share at p: the depth texels around it, each compared with z, weighed by a cubic B-spline in x and
        // y stretched over shadowSpread texels (1: the sixteen nearest). The result slopes smoothly across the texels
        // (no steps, no lumps); the stretch also smooths the map's own stair along an edge into a straight slope.
        float splineWeight(float x)
        {
            x = abs(x);
            return x < 1.0 ? (4.0 - 6.0 * x * x + 3.0 * x * x * x) / 6.0 : x < 2.0 ? (2.0 - x) * (2.0 - x) * (2.0 - x) / 6.0 : 0.0;
        }

        float litTexel(ivec2 t, float z, ivec2 size)
        {
            return z > texelFetch(shadowMap, clamp(t, ivec2(0), size - 1), 0).r ? 0.0 : 1.0;
        }

        float shadowAt()
        {
            vec3 p = fragLight.xyz / fragLight.w * 0.5 + 0.5;
            if (receiveShadows < 0.5 || p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float z = p.z - shadowDepthBias;
            ivec2 size = textureSize(shadowMap, 0);
            vec2 f = p.xy * vec2(size) - 0.5;
            float spread = max(shadowSpread, 1.0);
            int n = int(ceil(4.0 * spread - 0.001));
            ivec2 c = ivec2(floor(f - 2.0 * spread)) + 1;
            float lit = 0.0;
            float weights = 0.0;
            for (int y = 0; y < n; y++)
            {
                float wy = splineWeight((float(c.y + y) - f.y) / spread);
                float row = 0.0;
                float rowWeights = 0.0;
                for (int x = 0; x < n; x++)
                {
                    float wx = splineWeight((float(c.x + x) - f.x) / spread);
                    row += wx * litTexel(c + ivec2(x, y), z, size);
                    rowWeights += wx;
                }
                lit += wy * row;
                weights += wy * rowWeights;
            }
            return lit / weights;
        }

        float star(vec2 q, float r)
        {
            float a = atan(q.y, q.x);
            float k = 0.55 + 0.45 * pow(abs(cos(2.5 * a)), 0.6);
            return length(q) - r * k;
        }

        float patternMask(vec2 w)
        {
            vec2 c = w / max(patternScale, 0.01);
            if (pattern < 0.5) return 0.0;
            if (pattern < 1.5) { vec2 g = c + vec2(0.5 * floor(c.y), 0.0); return 1.0 - smoothstep(0.18, 0.26, length(fract(g) - 0.5)); }
            if (pattern < 2.5) { return smoothstep(0.35, 0.6, sin((c.x + c.y) * 3.14159) * 0.5 + 0.5); }
            if (pattern < 3.5) { float s = sin(c.x * 3.14159) * sin(c.y * 3.14159); return smoothstep(-0.15, 0.15, s); }
            if (pattern < 4.5) { float v = sin((c.y + 0.25 * sin(c.x * 3.14159)) * 6.28318); return smoothstep(0.2, 0.7, v); }
            vec2 g = c + vec2(0.5 * floor(c.y), 0.0);
            return 1.0 - smoothstep(-0.02, 0.04, star(fract(g) - 0.5, 0.3));
        }

        void main()
        {
            if (clip > 0.5)
            {
                vec2 canvas = gl_FragCoord.xy * (1080.0 / frameSize.x);
                if (canvas.x < clipRect.x || canvas.y < clipRect.y || canvas.x > clipRect.x + clipRect.z || canvas.y > clipRect.y + clipRect.w) discard;
            }
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 l = normalize(-sunDir);
            vec3 v = normalize(viewPos - fragPos);
            vec4 albedo = fragColor * baseColor;
        #ifdef GROUND
            albedo.rgb = mix(albedo.rgb, patternColor.rgb, patternMask(fragPos.xz) * patternColor.a);
        #endif
            float ndl = dot(n, l);
            float wrap = clamp(ndl * 0.6 + 0.4, 0.0, 1.0);
            float shade = shadowAt();
            float lit = wrap * mix(1.0 - shadowStrength, 1.0, shade);
            vec3 ambient = mix(groundColor, skyColor, n.y * 0.5 + 0.5);
            vec3 colour = albedo.rgb * (ambient * 0.5 + sunColor * lit * 0.62);
            vec3 h = normalize(l + v);
            float spec = pow(max(dot(n, h), 0.0), 10.0 + gloss * 90.0) * gloss * (ndl > 0.0 ? 1.0 : 0.0) * mix(0.35, 1.0, shade);
            colour += sunColor * spec * (0.35 + effects * 0.45);
            // Clamped: where the normal faces the eye, rounding can put the dot past 1, and pow of a negative is NaN.
            float edge = pow(clamp(1.0 - dot(n, v), 0.0, 1.0), 3.0);
            colour += vec3(1.0) * edge * rim * effects * 0.5;
            finalColor = vec4(colour, albedo.a);
        }
        """;

    /// <summary>
    /// The version line must come before all other code, so the body has none and each variant adds
    /// its own. With GROUND undefined the floor pattern is never mixed in. In the shadow lookup a
    /// spread of 1 gives n = 4, and f.x = 10.3 starts at texel 9, so texels 9 to 12 are weighed at
    /// distances 1.3, 0.3, 0.7 and 1.7. The 0.001 taken off before ceil keeps a rounding error from
    /// adding a row. A surface edge-on to the sun still gets wrap 0.4, which reaches 0 at ndl =
    /// -2/3.
    /// </summary>
    public const string LitFragment = "#version 330\n" + LitFragmentBody;

    /// <summary>
    /// The define has to stand between the version line and the body to reach its #ifdef. Here
    /// patternMask picks a shape by thresholds halfway between whole numbers: below 0.5 none, then
    /// dots, stripes, checks and waves, and stars from 4.5 up. The pattern follows world x and z,
    /// not the mesh's own coordinates, so a moved mesh slides under it. Odd rows of dots or stars
    /// shift by half a cell; row 2 shifts by a whole cell, which fract turns back into no shift.
    /// </summary>
    public const string GroundFragment = "#version 330\n#define GROUND\n" + LitFragmentBody;

    /// <summary>
    /// Vertex colour times baseColor and nothing else: 0.5 grey under a baseColor of 0.5 comes out
    /// as 0.25. Alpha is multiplied the same way but not into rgb, unlike the canvas shader, whose
    /// inputs are already premultiplied. There is no clip test either; the lit body has one, which
    /// scales pixels to a canvas 1080 wide (pixel 100 of a 540 wide frame is 200) and counts y from
    /// the bottom, as gl_FragCoord does.
    /// </summary>
    public const string UnlitFragment = """
        #version 330
        in vec4 fragColor;
        uniform vec4 baseColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor * baseColor; }
        """;

    /// <summary>
    /// The instance matrix is applied first, so mvp must hold only view and projection; a model
    /// matrix in it would move the mesh twice. ShaderProgram looks up instanceTransform by name to
    /// tell raylib where the model matrix goes, so the name must match there. A mat4 attribute
    /// fills four slots in a row, here 12 to 15, the last of the sixteen that OpenGL 3.3
    /// guarantees, which leaves 0 to 11 for the mesh's own data.
    /// </summary>
    public const string UnlitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        layout(location = 12) in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Stores the surface where it really is, with no offset along the normal. LitVertex moves its
    /// lookup point instead: with a shadowNormalOffset of 0.1 the point shifts 0.05 where the
    /// surface faces the sun and 0.15 where it is edge-on. The product is also grouped differently
    /// from LitVertex, which multiplies the position by the instance matrix first, so the two can
    /// differ in the last bits and an exact depth match between them cannot be relied on.
    /// </summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 12) in mat4 instanceTransform;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// Depth comes from gl_Position without any code here, so the white matters only where a colour
    /// buffer is attached; ShadowMap's framebuffer has none. Nothing is discarded and no alpha is
    /// read, so a translucent or clipped mesh drawn with this shader writes the depth of its whole
    /// shape, as a solid one would.
    /// </summary>
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    /// <summary>
    /// Canvas geometry: texture times vertex colour (both premultiplied; a coverage texture's one channel is white
    /// with that alpha, premultiplied), pulled towards grey, lit by a shine band and
    /// cut by the alpha of a mask layer (a frame-sized image drawn in the same pixels).
    /// </summary>
    public const string CanvasVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragUv;
        out vec4 fragColor;
        out vec2 fragCanvas;
        void main()
        {
            fragUv = vertexTexCoord;
            fragColor = vertexColor;
            fragCanvas = vertexPosition.xy;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The grey weights and the band's shape are those of the engine's UiMaterial.Shade and ShineBand.StrengthAt.
    public const string CanvasFragment = """
        #version 330
        in vec2 fragUv;
        in vec4 fragColor;
        in vec2 fragCanvas;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float greyscale;
        uniform vec4 shineArea;
        uniform vec4 shineBand;
        uniform vec4 shineColor;
        uniform sampler2D maskTex;
        uniform float useMask;
        uniform vec2 frameSize;
        uniform float coverage;
        out vec4 finalColor;
        void main()
        {
            vec4 t = texture(texture0, fragUv);
            vec4 c = (coverage > 0.5 ? t.rrrr : t) * fragColor * colDiffuse;
            float g = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            c.rgb = mix(c.rgb, vec3(g), greyscale);
            if (shineArea.z > 0.0 && shineArea.w > 0.0)
            {
                vec2 n = (fragCanvas - shineArea.xy) / shineArea.zw;
                float along = n.x + (n.y - 0.5) * shineBand.z;
                float k = clamp(1.0 - abs(along - shineBand.x) / shineBand.y, 0.0, 1.0);
                c.rgb += shineColor.rgb * shineColor.a * k * c.a;
            }
            if (useMask > 0.5)
            {
                c *= texture(maskTex, gl_FragCoord.xy / frameSize).a;
            }
            finalColor = c;
        }
        """;
}
