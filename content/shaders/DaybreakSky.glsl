// A sky at three hours: its night picture, the old brown evening (_Evening) and the morning (_Morning), each
// stepped over the one before with ordered dithering, so that every pixel is one picture's and stays whole.
uniform sampler2D _EveningTex;
uniform sampler2D _MorningTex;
uniform float _Evening;
uniform float _Morning;

void main()
{
    float threshold = bayer4(gl_FragCoord.xy);
    vec4 c = texture(_MainTex, fragmentUv);
    if (_Morning > threshold)
        c = texture(_MorningTex, fragmentUv);
    if (_Evening > threshold)
        c = texture(_EveningTex, fragmentUv);
    result = c * fragmentColor;
}
