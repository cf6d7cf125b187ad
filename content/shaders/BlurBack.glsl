// Softens the picture behind the story: at _Intensity 1 each pixel spreads over about four of its neighbours.
uniform float _Intensity;

const int TAPS = 12;
const vec2[TAPS] RING = vec2[TAPS](
    vec2(1.0, 0.0), vec2(0.5, 0.87), vec2(-0.5, 0.87), vec2(-1.0, 0.0), vec2(-0.5, -0.87), vec2(0.5, -0.87),
    vec2(1.73, 1.0), vec2(0.0, 2.0), vec2(-1.73, 1.0), vec2(-1.73, -1.0), vec2(0.0, -2.0), vec2(1.73, -1.0));

void main()
{
    float reach = clamp(_Intensity, 0.0, 2.0) * 2.0;
    vec2 step = _MainTex_TexelSize.xy * reach;
    vec3 sum = sampleSmooth(_MainTex, fragmentUv).rgb * 2.0;
    float weight = 2.0;
    for (int i = 0; i < TAPS; i++)
    {
        // The outer ring counts half, so the blur fades out rather than ending in a hard circle.
        float w = i < 6 ? 1.0 : 0.5;
        sum += sampleSmooth(_MainTex, fragmentUv + RING[i] * step).rgb * w;
        weight += w;
    }
    result = vec4(sum / weight, 1.0);
}
