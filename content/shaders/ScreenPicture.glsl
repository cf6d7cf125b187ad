// Shows the scene picture in the window. With _IsPixelPerfect at 1 each pixel is a sharp block; at 0 the edges
// between pixels are blended over one window pixel, so uneven magnifications do not make some blocks wider.
uniform int _IsPixelPerfect;

void main()
{
    vec2 size = vec2(textureSize(_MainTex, 0));
    vec2 place = fragmentUv * size;
    if (_IsPixelPerfect != 0)
    {
        result = vec4(pixelAt(_MainTex, ivec2(floor(place))).rgb, 1.0);
        return;
    }
    vec2 windowPixelsPerPixel = 1.0 / max(fwidth(place), vec2(0.0001));
    // Flat across the middle of a pixel; only the last window pixel before its edge moves towards the next one.
    vec2 fromCentre = fract(place) - 0.5;
    vec2 still = 0.5 - 0.5 / windowPixelsPerPixel;
    vec2 inside = (fromCentre - clamp(fromCentre, -still, still)) * windowPixelsPerPixel + 0.5;
    result = vec4(sampleSmooth(_MainTex, (floor(place) + inside) / size).rgb, 1.0);
}
