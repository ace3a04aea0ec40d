layout(location = 0) in vec2 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;

uniform mat4 toClip;

out vec2 place;
out vec4 tint;

void main()
{
    gl_Position = toClip * vec4(position, 0.0, 1.0);
    place = uv;
    tint = vec4(color.rgb, 1.0) * clamp(color.a, 0.0, 1.0);
}
