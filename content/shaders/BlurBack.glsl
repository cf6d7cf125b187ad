// Softens the picture behind the story: at _Intensity 1 each pixel spreads over about four of its neighbours.
// Each tap of the ring blends the four pixels around its place, and reads only those that carry weight.
uniform float _Intensity;

const int TAPS = 12;
const vec2[TAPS] RING = vec2[TAPS](
    vec2(1.0, 0.0), vec2(0.5, 0.87), vec2(-0.5, 0.87), vec2(-1.0, 0.0), vec2(-0.5, -0.87), vec2(0.5, -0.87),
    vec2(1.73, 1.0), vec2(0.0, 2.0), vec2(-1.73, 1.0), vec2(-1.73, -1.0), vec2(0.0, -2.0), vec2(1.73, -1.0));

vec3 tap(ivec2 pixel, vec2 offset)
{
    vec2 whole = floor(offset);
    vec2 f = offset - whole;
    ivec2 p = pixel + ivec2(whole);
    vec3 c = pixelAt(_MainTex, p).rgb;
    if (f.x > 0.0)
        c = mix(c, pixelAt(_MainTex, p + ivec2(1, 0)).rgb, f.x);
    if (f.y > 0.0)
    {
        vec3 above = pixelAt(_MainTex, p + ivec2(0, 1)).rgb;
        if (f.x > 0.0)
            above = mix(above, pixelAt(_MainTex, p + ivec2(1, 1)).rgb, f.x);
        c = mix(c, above, f.y);
    }
    return c;
}

void main()
{
#ifdef RESTING_REACH
    const float reach = RESTING_REACH;
#else
    float reach = clamp(_Intensity, 0.0, 2.0) * 2.0;
#endif
    ivec2 pixel = ivec2(floor(fragmentUv * _MainTex_TexelSize.zw));
    vec3 sum = pixelAt(_MainTex, pixel).rgb * 2.0;
    float weight = 2.0;
    for (int i = 0; i < TAPS; i++)
    {
        // The outer ring counts half, so the blur fades out rather than ending in a hard circle.
        float w = i < 6 ? 1.0 : 0.5;
        sum += tap(pixel, RING[i] * reach) * w;
        weight += w;
    }
    result = vec4(sum / weight, 1.0);
}
