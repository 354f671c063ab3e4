namespace FixShine.Desktop.Rendering;

/// <summary>GLSL 330 sources of the renderer's shaders (scratch mask, text); all output premultiplied colour.</summary>
public static class Shaders
{
    /// <summary>A sprite multiplied by a single-channel mask over its region (scratch cards).</summary>
    public const string MaskFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D mask;
        // The sprite's region on its texture: x, y (top-left) and width, height, in uv units.
        uniform vec4 region;
        out vec4 finalColor;
        void main()
        {
            vec2 t = (fragTexCoord - region.xy) / region.zw;
            // Mask row 0 is the card's bottom; texture row 0 is uploaded first, so v runs bottom-up.
            vec2 uv = vec2(t.x, 1.0 - t.y);
            // The cells are on or off: four filtered taps half a cell apart blur them into a smooth
            // field, and its half-way line, one screen pixel soft, is the edge (no stair steps).
            vec2 half_cell = 0.5 / vec2(textureSize(mask, 0));
            float s = 0.25 * (texture(mask, uv - half_cell).r + texture(mask, uv + half_cell).r
                + texture(mask, uv + vec2(half_cell.x, -half_cell.y)).r + texture(mask, uv + vec2(-half_cell.x, half_cell.y)).r);
            float w = max(fwidth(s), 0.0001);
            float keep = smoothstep(0.5 - w, 0.5 + w, s);
            finalColor = texture(texture0, fragTexCoord) * fragColor * keep;
        }
        """;

    /// <summary>
    /// Text's vertex stage: raylib's own, plus each glyph's outline carried in channels raylib's batch
    /// already has, so labels with different outlines share one draw: the position's z holds the
    /// outline's premultiplied rgb bytes as r * 65536 + g * 256 + b (the glyph is drawn at z 0), the
    /// texture coordinate's u and v gain twice its alpha byte and twice its width in 512ths.
    /// Plain uvs (0..1) thus draw no outline.
    /// </summary>
    public const string SdfVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out vec4 outlineColor;
        flat out float outlineWidth;
        void main()
        {
            vec2 carried = floor(vertexTexCoord / 2.0);
            fragTexCoord = vertexTexCoord - 2.0 * carried;
            fragColor = vertexColor;
            float rgb = vertexPosition.z;
            float r = floor(rgb / 65536.0);
            float g = floor((rgb - r * 65536.0) / 256.0);
            float b = rgb - r * 65536.0 - g * 256.0;
            outlineColor = vec4(r, g, b, carried.x) / 255.0;
            outlineWidth = carried.y / 512.0;
            gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    /// <summary>Signed-distance text: a crisp edge at every size, with an optional outline band.</summary>
    public const string SdfFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in vec4 outlineColor;
        // Outline width in distance-field units (0.25 per atlas pixel); 0 draws no outline.
        flat in float outlineWidth;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            float d = texture(texture0, fragTexCoord).a;
            float aa = max(fwidth(d) * 0.7, 0.002);
            float fill = smoothstep(0.5 - aa, 0.5 + aa, d);
            if (outlineWidth <= 0.0) { finalColor = fragColor * fill; return; }
            float edge = 0.5 - outlineWidth;
            float outer = smoothstep(edge - aa, edge + aa, d);
            finalColor = mix(outlineColor, fragColor, fill) * outer;
        }
        """;
}
