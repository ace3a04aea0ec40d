in vec4 shade;
in float fog;

out vec4 pixel;

void main()
{
    pixel = vec4(mix(shade.rgb, sky() * shade.a, clamp(fog, 0.0, 1.0)), shade.a);
}
