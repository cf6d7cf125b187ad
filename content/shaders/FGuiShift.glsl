// A memory slipping: a few bands of rows at a time jolt sideways, red and blue parting where they jolt, while
// the rest of the picture sways by a pixel, by _Intensity. The parting stays in the jolting bands, since a pixel
// of it over dithered art reads as colour noise.
uniform float _Intensity;
uniform float _Time;

const float BAND = 6.0;
const float SLIPPING = 0.25;
const float JOLT = 16.0;
const float SWAY = 1.0;

float noise(float n)
{
    return fract(sin(n * 12.9898) * 43758.5453);
}

void main()
{
    float strength = clamp(_Intensity, 0.0, 1.0);
    float band = floor(gl_FragCoord.y / BAND);
    float tick = floor(_Time * 12.0);
    float slips = step(1.0 - SLIPPING, noise(band * 1.7 + tick * 3.31));
    float jolt = noise(band + tick * 7.13) * 2.0 - 1.0;
    float wave = sin(gl_FragCoord.y * 0.07 + _Time * 3.0);
    float slide = (slips * jolt * JOLT + wave * SWAY) * strength;
    ivec2 p = ivec2(gl_FragCoord.xy);
    int shift = int(floor(slide + 0.5));
    int part = int(floor(slips * abs(slide) * 0.25 + 0.5));
    vec3 c = vec3(pixelAt(_MainTex, p + ivec2(shift + part, 0)).r,
                  pixelAt(_MainTex, p + ivec2(shift, 0)).g,
                  pixelAt(_MainTex, p + ivec2(shift - part, 0)).b);
    result = vec4(c, 1.0);
}
