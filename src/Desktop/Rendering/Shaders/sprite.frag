in vec2 place;
in vec4 tint;

uniform sampler2D sprite;

out vec4 pixel;

void main()
{
    pixel = texture(sprite, place) * tint;
}
