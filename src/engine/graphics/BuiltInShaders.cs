namespace Lamplight.Engine;

/// <summary>The engine's own programs: lit sprites, lights, the picture copy, and the steps of bloom and the lens.</summary>
internal static class BuiltInShaders
{
    /// <summary>Each pixel as it stands, whatever the sampling: a copy to the bit.</summary>
    public static readonly Shader Copy = new("Copy", """
        void main()
        {
            result = pixelAt(_MainTex, ivec2(gl_FragCoord.xy));
        }
        """);

    /// <summary>
    /// A sprite times the ambient light and the lamps' light where it stands; the lamps' in steps, with ordered
    /// dithering between them, when steps are asked for.
    /// </summary>
    public static readonly Shader LitSprite = new("LitSprite", """
        uniform sampler2D _LightTex;
        uniform vec4 _AmbientLight;
        uniform float _LightSteps;
        void main()
        {
            vec4 color = texture(_MainTex, fragmentUv) * fragmentColor;
            vec3 lamps = texelFetch(_LightTex, ivec2(gl_FragCoord.xy), 0).rgb;
            if (_LightSteps > 0.0)
                lamps = floor(lamps * _LightSteps + bayer4(gl_FragCoord.xy)) / _LightSteps;
            result = vec4(color.rgb * (_AmbientLight.rgb + lamps), color.a);
        }
        """);

    /// <summary>One light's quad: the uv runs from -1 to 1 across it, and alpha carries the intensity.</summary>
    public static readonly Shader Light = new("Light", $$"""
        void main()
        {
            float falloff = clamp(1.0 - dot(fragmentUv, fragmentUv), 0.0, 1.0);
            float strength = fragmentColor.a * {{Light2D.MaxIntensity:0.0###}} * falloff * falloff;
            result = vec4(fragmentColor.rgb * strength, 1.0);
        }
        """);

    /// <summary>Halves the picture, keeping of each pixel only what is bright enough to bloom.</summary>
    public static readonly Shader BloomPrefilter = new("BloomPrefilter", """
        uniform vec4 _Threshold;
        void main()
        {
            ivec2 p = ivec2(gl_FragCoord.xy) * 2;
            vec3 c = (pixelAt(_MainTex, p).rgb + pixelAt(_MainTex, p + ivec2(1, 0)).rgb +
                      pixelAt(_MainTex, p + ivec2(0, 1)).rgb + pixelAt(_MainTex, p + ivec2(1, 1)).rgb) * 0.25;
            float brightness = max(c.r, max(c.g, c.b));
            float knee = clamp(brightness - _Threshold.x + _Threshold.y, 0.0, 2.0 * _Threshold.y);
            knee = knee * knee / (4.0 * _Threshold.y + 0.0001);
            float keep = max(knee, brightness - _Threshold.x) / max(brightness, 0.0001);
            result = vec4(c * keep, 1.0);
        }
        """);

    /// <summary>Halves a bloom level with a box of four smoothly sampled taps.</summary>
    public static readonly Shader BloomDown = new("BloomDown", """
        void main()
        {
            vec2 t = _MainTex_TexelSize.xy;
            vec3 c = texture(_MainTex, fragmentUv + vec2(-t.x, -t.y)).rgb + texture(_MainTex, fragmentUv + vec2(t.x, -t.y)).rgb
                   + texture(_MainTex, fragmentUv + vec2(-t.x, t.y)).rgb + texture(_MainTex, fragmentUv + t).rgb;
            result = vec4(c * 0.25, 1.0);
        }
        """);

    /// <summary>Spreads a bloom level over the next larger one, which it is added to.</summary>
    public static readonly Shader BloomUp = new("BloomUp", """
        void main()
        {
            vec2 t = _MainTex_TexelSize.xy * 0.5;
            vec3 c = texture(_MainTex, fragmentUv + vec2(-t.x, -t.y)).rgb + texture(_MainTex, fragmentUv + vec2(t.x, -t.y)).rgb
                   + texture(_MainTex, fragmentUv + vec2(-t.x, t.y)).rgb + texture(_MainTex, fragmentUv + t).rgb;
            result = vec4(c * 0.25, 1.0);
        }
        """);

    /// <summary>The lens: red and blue drawn apart towards the edges, then the bloom added, tinted.</summary>
    public static readonly Shader Lens = new("Lens", $$"""
        uniform sampler2D _BloomTex;
        uniform vec4 _Bloom;
        uniform float _Chromatic;
        void main()
        {
            vec2 uv = fragmentUv;
            vec3 c = pixelAt(_MainTex, ivec2(gl_FragCoord.xy)).rgb;
            if (_Chromatic > 0.0)
            {
                // From the middle, in heights of half the picture: 1 at the top and bottom edges.
                vec2 n = (uv - 0.5) * 2.0 * vec2(_MainTex_TexelSize.z * _MainTex_TexelSize.y, 1.0);
                float pixels = _Chromatic * {{ChromaticAberration.EdgeShift:0.0###}} * 0.5;
                vec2 shift = n * dot(n, n) * pixels * _MainTex_TexelSize.xy;
                c.r = sampleSmooth(_MainTex, uv - shift).r;
                c.b = sampleSmooth(_MainTex, uv + shift).b;
            }
            c += texture(_BloomTex, uv).rgb * _Bloom.rgb;
            result = vec4(c, 1.0);
        }
        """);
}
