// Rushing towards the middle: the picture streaks outwards from the centre and the edges darken, by _Intensity.
uniform float _Intensity;

const int TAPS = 10;

void main()
{
    float strength = clamp(_Intensity, 0.0, 1.0);
    vec2 fromMiddle = fragmentUv - 0.5;
    vec3 sum = vec3(0.0);
    for (int i = 0; i < TAPS; i++)
    {
        float scale = 1.0 - strength * 0.12 * float(i) / float(TAPS - 1);
        sum += sampleSmooth(_MainTex, 0.5 + fromMiddle * scale).rgb;
    }
    float edge = 1.0 - strength * smoothstep(0.1, 0.45, length(fromMiddle * vec2(1.0, 0.5625)));
    result = vec4(sum / float(TAPS) * edge, 1.0);
}
