namespace Brambleguard.Desktop.Rendering;

/// <summary>
/// Fragment shaders (GLSL 330) for the materials that need more than texture times colour. They take raylib's
/// default vertex shader, whose outputs are fragTexCoord (rows counted from the top of the texture) and
/// fragColor.
/// </summary>
internal static class ShaderSources
{
    /// <summary>Alpha test: pixels whose alpha is below the cut-off are dropped.</summary>
    public const string AlphaCutoff = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float cutoff;
        out vec4 finalColor;
        void main()
        {
            vec4 color = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            if (color.a < cutoff) discard;
            finalColor = color;
        }
        """;

    /// <summary>
    /// Burning away: the body texture at the vertex coordinates, multiplied by the burn pattern (the main
    /// texture) seen through the material's scale and offset, which the game moves to sweep the burn.
    /// </summary>
    public const string Burn = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D bodyTexture;
        uniform vec4 colDiffuse;
        uniform vec4 patternTransform;
        out vec4 finalColor;
        void main()
        {
            vec2 up = vec2(fragTexCoord.x, 1.0 - fragTexCoord.y);
            vec2 pattern = up * patternTransform.xy + patternTransform.zw;
            vec4 burn = texture(texture0, vec2(pattern.x, 1.0 - pattern.y));
            vec4 body = texture(bodyTexture, fragTexCoord);
            finalColor = vec4(body.rgb * burn.rgb, body.a * burn.a) * fragColor * colDiffuse;
        }
        """;
}
