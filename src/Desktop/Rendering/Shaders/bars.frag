uniform vec4 screen; // Its centre and half its size, in pixels.
uniform vec3 top;
uniform vec3 bottom;

out vec4 pixel;

void main()
{
    vec2 fromCentre = gl_FragCoord.xy - screen.xy;
    vec3 color = mix(bottom, top, clamp(0.5 + 0.5 * fromCentre.y / screen.w, 0.0, 1.0));

    // The screen casts a soft shadow, as if it stood in front.
    vec2 outside = abs(fromCentre) - screen.zw;
    float near = 1.0 - clamp(max(outside.x, outside.y) / (0.12 * screen.w), 0.0, 1.0);
    pixel = vec4(color * (1.0 - 0.45 * near * near * near), 1.0);
}
