// A sky at three hours: its night picture, the old brown evening (_Evening) and the morning (_Morning), each
// laid over the one before by its level.
uniform sampler2D _EveningTex;
uniform sampler2D _MorningTex;
uniform float _Evening;
uniform float _Morning;

void main()
{
    vec4 c = texture(_MainTex, fragmentUv);
    c = mix(c, texture(_MorningTex, fragmentUv), clamp(_Morning, 0.0, 1.0));
    c = mix(c, texture(_EveningTex, fragmentUv), clamp(_Evening, 0.0, 1.0));
    result = c * fragmentColor;
}
