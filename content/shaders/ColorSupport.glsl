// Helps players who tell red from green poorly: what only the red-green difference shows is moved into
// brightness and blue, so signs, lamps and marks stay apart. _Intensity 1 is full support.
uniform float _Intensity;

void main()
{
    vec3 c = pixelAt(_MainTex, ivec2(gl_FragCoord.xy)).rgb;
    // How the colour looks to a missing red-sensitive response, in the simple linear model.
    vec3 seen = vec3(0.567 * c.r + 0.433 * c.g, 0.558 * c.r + 0.442 * c.g, 0.242 * c.g + 0.758 * c.b);
    vec3 lost = c - seen;
    vec3 moved = vec3(0.0, lost.r * 0.7 + lost.g, lost.r * 0.7 + lost.b);
    result = vec4(mix(c, clamp(c + moved, 0.0, 1.0), clamp(_Intensity, 0.0, 1.0)), 1.0);
}
