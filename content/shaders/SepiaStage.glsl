// Turns the stage into an old photograph: brown tones, softly lifted blacks, a faint grain and corners that
// darken towards the edges of what the window shows (_Zoom, the picture's magnification), by _Intensity.
uniform float _Intensity;
uniform float _Zoom;

float grain(vec2 p)
{
    return fract(sin(dot(p, vec2(12.9898, 78.233))) * 43758.5453);
}

void main()
{
    vec3 c = pixelAt(_MainTex, ivec2(gl_FragCoord.xy)).rgb;
    float grey = dot(c, vec3(0.299, 0.587, 0.114));
    // Paper is never black, and its light is warm; the grain sits on whole pixels of the picture.
    grey = grey * 0.9 + (grain(floor(gl_FragCoord.xy)) - 0.5) * 0.04;
    vec3 sepia = mix(vec3(0.09, 0.05, 0.03), vec3(1.0, 0.88, 0.66), clamp(grey * 1.15, 0.0, 1.0));
    vec2 fromMiddle = (fragmentUv - 0.5) * max(_Zoom, 1.0);
    float corners = 1.0 - smoothstep(0.2, 0.75, length(fromMiddle * vec2(1.0, 0.75)));
    result = vec4(mix(c, sepia * mix(1.0, corners, 0.6), clamp(_Intensity, 0.0, 1.0)), 1.0);
}
