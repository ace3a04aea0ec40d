// All the lighting is done here: the meshes are low in triangles, and a software rasteriser pays for every pixel.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;

// The instance. The fourth number of each axis is a switch.
layout(location = 3) in vec4 rightAndLit;
layout(location = 4) in vec4 upAndFogged;
layout(location = 5) in vec4 forwardAndCovers;
layout(location = 6) in vec4 originAndBlends;
layout(location = 7) in vec4 tint;
layout(location = 8) in vec4 emission;

uniform mat4 viewProjection;
uniform vec2 fogRamp;
uniform vec3 viewDirection;
uniform vec3 sunDirection;
uniform vec3 sunColor;
uniform vec3 ambientSky;
uniform vec3 ambientGround;
uniform vec3 rimColor;

out vec4 shade;
out float fog;

vec3 light(vec3 facing)
{
    float edge = 1.0 - abs(dot(facing, viewDirection));
    return mix(ambientGround, ambientSky, 0.5 + 0.5 * facing.y)
        + sunColor * max(dot(facing, sunDirection), 0.0)
        + rimColor * (edge * edge * edge);
}

void main()
{
    mat3 axes = mat3(rightAndLit.xyz, upAndFogged.xyz, forwardAndCovers.xyz);
    gl_Position = viewProjection * vec4(axes * position + originAndBlends.xyz, 1.0);
    fog = upAndFogged.w * (gl_Position.w * fogRamp.x + fogRamp.y);

    // Dividing by the squared scale keeps a normal upright on a stretched surface.
    vec3 squaredScale = vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2]));
    vec3 facing = axes * (normal / (squaredScale + 1e-12));
    facing *= inversesqrt(dot(facing, facing) + 1e-12);

    vec4 surface = color * tint;
    vec3 lit = surface.rgb * mix(vec3(1.0), light(facing), rightAndLit.w) + emission.rgb;

    // With the alpha multiplied in, what is additive is simply what covers nothing.
    float alpha = mix(1.0, clamp(surface.a, 0.0, 1.0), originAndBlends.w);
    shade = vec4(min(lit, 1.0), forwardAndCovers.w) * alpha;
}
