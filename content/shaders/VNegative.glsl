// The picture turned inside out, as a photographic negative with a cold cast. The negative spreads from the
// middle as _Intensity rises, its front dithered the way the pictures are, and covers everything at 1.
uniform float _Intensity;

const float FRONT = 0.08;
// How far from the middle the corners of the usual view lie, in the picture's width.
const float VIEW_CORNER = 0.38;

void main()
{
    vec3 c = pixelAt(_MainTex, ivec2(gl_FragCoord.xy)).rgb;
    vec3 negative = (1.0 - c) * vec3(0.85, 0.95, 1.0);
    float level = clamp(_Intensity, 0.0, 1.0);
    float reach = level >= 1.0 ? 2.0 : level * (VIEW_CORNER + FRONT * 2.0) - FRONT;
    float distance = length((fragmentUv - 0.5) * vec2(1.0, 0.5625));
    float cover = clamp((reach - distance) / FRONT + 0.5, 0.0, 1.0);
    result = vec4(mix(c, negative, step(bayer4(gl_FragCoord.xy), cover)), 1.0);
}
