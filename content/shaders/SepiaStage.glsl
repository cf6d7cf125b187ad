// Turns the stage into an old photograph: brown tones, lifted blacks and darker corners, by _Intensity.
uniform float _Intensity;

void main()
{
    vec3 c = pixelAt(_MainTex, ivec2(gl_FragCoord.xy)).rgb;
    float grey = dot(c, vec3(0.299, 0.587, 0.114));
    vec3 sepia = mix(vec3(0.17, 0.10, 0.06), vec3(1.0, 0.90, 0.70), grey);
    vec2 fromMiddle = fragmentUv - 0.5;
    float corners = 1.0 - dot(fromMiddle, fromMiddle) * 0.9;
    result = vec4(mix(c, sepia * corners, clamp(_Intensity, 0.0, 1.0)), 1.0);
}
