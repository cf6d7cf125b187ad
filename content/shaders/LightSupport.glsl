// For dark rooms and bright screens: lifts the shadows and mid-tones, leaving white where it is, by _Intensity.
uniform float _Intensity;

void main()
{
    vec3 c = pixelAt(_MainTex, ivec2(gl_FragCoord.xy)).rgb;
    float lift = clamp(_Intensity, 0.0, 1.0);
    vec3 lifted = pow(c, vec3(1.0 / (1.0 + lift * 0.6))) + lift * 0.02;
    result = vec4(clamp(lifted, 0.0, 1.0), 1.0);
}
