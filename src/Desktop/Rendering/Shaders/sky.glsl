// The colour behind everything at this pixel. Fog fades to it too, so that what leaves the fog never pops into view.
uniform vec3 horizon; // A line on the screen, scaled so that the sky has its own colour at a distance of 1.
uniform vec3 skyColor;
uniform vec3 fogColor;

vec3 sky()
{
    float low = 1.0 - clamp(dot(horizon, vec3(gl_FragCoord.xy, 1.0)), 0.0, 1.0);
    return mix(skyColor, fogColor, low * low);
}
