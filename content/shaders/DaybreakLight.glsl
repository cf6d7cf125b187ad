// A layer in the light of the hour: as drawn at night, under the brown of an old evening (_Evening), or in the
// warm morning (_Morning), whose tint multiplies and whose lift raises the shadows. The hours step in with
// ordered dithering, as the sky's do.
uniform vec4 _EveningTint;
uniform vec4 _EveningLift;
uniform vec4 _MorningTint;
uniform vec4 _MorningLift;
uniform float _Evening;
uniform float _Morning;

void main()
{
    float threshold = bayer4(gl_FragCoord.xy);
    vec4 c = texture(_MainTex, fragmentUv) * fragmentColor;
    vec3 rgb = c.rgb;
    if (_Morning > threshold)
        rgb = min(c.rgb * _MorningTint.rgb + _MorningLift.rgb, vec3(1.0));
    if (_Evening > threshold)
        rgb = min(c.rgb * _EveningTint.rgb + _EveningLift.rgb, vec3(1.0));
    result = vec4(rgb, c.a);
}
