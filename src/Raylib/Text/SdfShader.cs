namespace WhiskerHeights.Raylib.Text;

/// <summary>The fragment shader for distance-field glyphs: the atlas alpha is the distance, 0.5 on the outline.</summary>
internal static class SdfShader
{
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;

        void main()
        {
            float d = texture(texture0, fragTexCoord).a - 0.5;
            // Antialias over about one screen pixel, whatever the scale.
            float w = max(length(vec2(dFdx(d), dFdy(d))), 1e-4);
            float alpha = smoothstep(-w, w, d);
            finalColor = vec4(fragColor.rgb, fragColor.a * alpha) * colDiffuse;
        }
        """;
}
