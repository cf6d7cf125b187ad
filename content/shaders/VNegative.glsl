// The picture turned inside out, as a photographic negative with a cold cast, by _Intensity.
uniform float _Intensity;

void main()
{
    vec3 c = pixelAt(_MainTex, ivec2(gl_FragCoord.xy)).rgb;
    vec3 negative = (1.0 - c) * vec3(0.85, 0.95, 1.0);
    result = vec4(mix(c, negative, clamp(_Intensity, 0.0, 1.0)), 1.0);
}
