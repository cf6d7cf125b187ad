// Turns the page: a dark edge sweeps from right to left as _Intensity goes from 0 to 1, its front dithered
// the way the pictures are.
uniform float _Intensity;

const vec3 PAGE = vec3(0.035, 0.02, 0.10);
const float FRONT = 0.12;

void main()
{
    vec3 c = pixelAt(_MainTex, ivec2(gl_FragCoord.xy)).rgb;
    float progress = clamp(_Intensity, 0.0, 1.0) * (1.0 + FRONT * 2.0) - FRONT;
    float lean = (fragmentUv.y - 0.5) * 0.15;
    float cover = clamp((progress - (1.0 - fragmentUv.x) - lean) / FRONT + 0.5, 0.0, 1.0);
    float covered = step(bayer4(gl_FragCoord.xy), cover);
    result = vec4(mix(c, PAGE, covered), 1.0);
}
