// The old television the game is played on: a bulging glass, scan lines, a shadow mask, a faint roll and dark
// corners, by _Intensity. The glass fills what the window shows of the picture, which _Zoom, the picture's
// magnification, decides. With _Readable at 1 the glass bulges less and the lines soften, for small print.
uniform float _Intensity;
uniform float _Readable;
uniform float _Zoom;
uniform float _Time;

void main()
{
    float strength = clamp(_Intensity, 0.0, 1.0);
    float clear = clamp(_Readable, 0.0, 1.0);
    float zoom = max(_Zoom, 1.0);
    // Positions on the glass run from 0 to 1 across the visible part.
    vec2 glass = (fragmentUv - 0.5) * zoom;
    float bulge = strength * mix(0.18, 0.06, clear);
    vec2 bent = glass * (1.0 + bulge * dot(glass, glass) * 4.0) / (1.0 + bulge);
    vec2 uv = 0.5 + bent;
    if (uv.x < 0.0 || uv.x > 1.0 || uv.y < 0.0 || uv.y > 1.0)
    {
        result = vec4(0.0, 0.0, 0.0, 1.0);
        return;
    }
    vec3 c = sampleSmooth(_MainTex, 0.5 + bent / zoom).rgb;
    // Every other row of the screen is a gap between lines; they follow the screen, not the bulge, or they ripple.
    float gap = mod(floor(gl_FragCoord.y), 2.0);
    c *= 1.0 - strength * mix(0.3, 0.1, clear) * gap;
    int column = int(gl_FragCoord.x) % 3;
    vec3 mask = column == 0 ? vec3(1.0, 0.8, 0.8) : column == 1 ? vec3(0.8, 1.0, 0.8) : vec3(0.8, 0.8, 1.0);
    c *= mix(vec3(1.0), mask, strength * (1.0 - clear * 0.5));
    float roll = 0.03 * strength * sin(uv.y * 3.0 - _Time * 2.0);
    vec2 edge = smoothstep(vec2(0.0), vec2(0.06), uv) * smoothstep(vec2(0.0), vec2(0.06), 1.0 - uv);
    c *= (1.0 + roll) * mix(1.0, edge.x * edge.y, strength);
    result = vec4(c * (1.0 + strength * 0.1), 1.0);
}
