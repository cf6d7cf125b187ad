namespace Lamplight.Desktop;

/// <summary>
/// The vertex stage that every program shares, what each fragment stage is given in front of its own source,
/// and the plain sprite program: a texture tinted by each vertex's colour.
/// </summary>
internal static class GlShaders
{
    public const string SpriteVertex = """
        #version 330 core
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 uv;
        layout(location = 2) in vec4 color;
        uniform mat4 viewProjection;
        out vec2 fragmentUv;
        out vec4 fragmentColor;
        void main()
        {
            fragmentUv = uv;
            fragmentColor = color;
            gl_Position = viewProjection * vec4(position, 0.0, 1.0);
        }
        """;

    /// <summary>Ends by numbering the next line 1, so the driver's messages count the file's own lines.</summary>
    public const string FragmentPrelude = """
        #version 330 core
        in vec2 fragmentUv;
        in vec4 fragmentColor;
        out vec4 result;
        uniform sampler2D _MainTex;
        uniform vec4 _MainTex_TexelSize;

        // One pixel, the nearest edge pixel for a place outside the picture.
        vec4 pixelAt(sampler2D picture, ivec2 p)
        {
            ivec2 size = textureSize(picture, 0);
            return texelFetch(picture, clamp(p, ivec2(0), size - 1), 0);
        }

        // The four nearest pixels blended, whatever the picture's own sampling.
        vec4 sampleSmooth(sampler2D picture, vec2 uv)
        {
            vec2 place = uv * vec2(textureSize(picture, 0)) - 0.5;
            ivec2 p = ivec2(floor(place));
            vec2 f = fract(place);
            vec4 below = mix(pixelAt(picture, p), pixelAt(picture, p + ivec2(1, 0)), f.x);
            vec4 above = mix(pixelAt(picture, p + ivec2(0, 1)), pixelAt(picture, p + ivec2(1, 1)), f.x);
            return mix(below, above, f.y);
        }

        // An ordered threshold for the pixel, 0 to 1 in sixteen steps, for dithering.
        float bayer4(vec2 pixel)
        {
            ivec2 p = ivec2(mod(pixel, 4.0));
            int i = p.x + p.y * 4;
            const float[16] order = float[16](0.0, 8.0, 2.0, 10.0, 12.0, 4.0, 14.0, 6.0,
                                              3.0, 11.0, 1.0, 9.0, 15.0, 7.0, 13.0, 5.0);
            return (order[i] + 0.5) / 16.0;
        }

        #line 1

        """;

    public const string SpriteFragment = """
        void main()
        {
            result = texture(_MainTex, fragmentUv) * fragmentColor;
        }
        """;
}
