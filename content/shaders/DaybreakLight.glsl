// A layer in the light of the hour: as drawn at night, under the brown of an old evening (_Evening), or in the
// warm morning (_Morning), whose tint multiplies and whose lift raises the shadows; each by its level.
uniform vec4 _EveningTint;
uniform vec4 _EveningLift;
uniform vec4 _MorningTint;
uniform vec4 _MorningLift;
uniform float _Evening;
uniform float _Morning;

void main()
{
    vec4 c = texture(_MainTex, fragmentUv) * fragmentColor;
    vec3 morning = min(c.rgb * _MorningTint.rgb + _MorningLift.rgb, vec3(1.0));
    vec3 evening = min(c.rgb * _EveningTint.rgb + _EveningLift.rgb, vec3(1.0));
    vec3 rgb = mix(c.rgb, morning, clamp(_Morning, 0.0, 1.0));
    rgb = mix(rgb, evening, clamp(_Evening, 0.0, 1.0));
    result = vec4(rgb, c.a);
}
