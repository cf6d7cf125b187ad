// A title card that comes up as a photograph does in its bath: from a pale wash to its own colours, and out of
// nothing, as _Intensity rises from 0 to 1.
uniform float _Intensity;

void main()
{
    vec4 c = texture(_MainTex, fragmentUv) * fragmentColor;
    float level = clamp(_Intensity, 0.0, 1.0);
    vec3 wash = mix(c.rgb, vec3(1.0), 0.6);
    result = vec4(mix(wash, c.rgb, level), c.a * level);
}
