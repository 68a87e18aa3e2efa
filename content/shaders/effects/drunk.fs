#version 330
#include "common.glsl"
uniform float amplitude;
uniform float frequency;
uniform float speed;
uniform float doubleVision;

void main()
{
    float t = time * speed;
    vec2 uv = fragTexCoord;
    uv += amplitude * vec2(sin(uv.y * frequency * 6.28318 + t * 1.7), cos(uv.x * frequency * 6.28318 + t * 1.3));
    vec2 ghost = vec2(sin(t * 0.9), cos(t * 0.7)) * doubleVision;
    vec3 c = mix(texture(texture0, uv).rgb, texture(texture0, uv + ghost).rgb, 0.4);
    finalColor = vec4(c, 1.0);
}
