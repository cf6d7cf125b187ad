// Turns the page: a dark edge sweeps from right to left across what the window shows (_Zoom, the picture's
// magnification) as _Intensity goes from 0 to 1, its front dithered the way the pictures are.
uniform float _Intensity;
uniform float _Zoom;

const vec3 PAGE = vec3(0.035, 0.02, 0.10);
const float FRONT = 0.12;

void main()
{
    vec3 c = pixelAt(_MainTex, ivec2(gl_FragCoord.xy)).rgb;
    vec2 shown = (fragmentUv - 0.5) * max(_Zoom, 1.0) + 0.5;
    float progress = clamp(_Intensity, 0.0, 1.0) * (1.0 + FRONT * 2.0) - FRONT;
    float lean = (shown.y - 0.5) * 0.15;
    float cover = clamp((progress - (1.0 - shown.x) - lean) / FRONT + 0.5, 0.0, 1.0);
    float covered = step(bayer4(gl_FragCoord.xy), cover);
    result = vec4(mix(c, PAGE, covered), 1.0);
}
