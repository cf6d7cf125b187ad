// Black bands across the top and bottom of what the window shows, for scenes told like a film. _BandHeight is
// each band's share of the visible height; _Zoom is the picture's magnification, which decides what is visible.
uniform float _BandHeight;
uniform float _Zoom;

void main()
{
    vec3 c = pixelAt(_MainTex, ivec2(gl_FragCoord.xy)).rgb;
    float visibleHalf = 0.5 / max(_Zoom, 0.01);
    float fromEdge = visibleHalf - abs(fragmentUv.y - 0.5);
    float band = clamp(_BandHeight, 0.0, 0.5) * visibleHalf * 2.0;
    result = vec4(fromEdge < band ? vec3(0.0) : c, 1.0);
}
